namespace Quendral3D.Game.Progression;

/// <summary>A chest, what each video adds to it, and whom to hand the total and the extras when the player claims.</summary>
public sealed class ChestRewardRVPopupArgs(
    ChestTypes chestType,
    ItemRewards chestReward,
    ItemRewards rvRewards,
    int rvLimit,
    Sprite openChest,
    Sprite closeChest,
    Action<ItemRewards, ItemRewards>? onQuestChestOpen,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public ChestTypes ChestType => chestType;

    public ItemRewards ChestReward => chestReward;

    public ItemRewards RVRewards => rvRewards;

    public int RVLimit => rvLimit;

    public Sprite OpenChest => openChest;

    public Sprite CloseChest => closeChest;

    public Action<ItemRewards, ItemRewards>? OnQuestChestOpen => onQuestChestOpen;
}

/// <summary>Opens a quest chest. The only way out is to claim it.</summary>
public sealed class ChestRewardPopup : Popup<ChestRewardRVPopupArgs>
{
    private readonly ChestRewardPanel _panel = new();

    public ChestRewardPopup()
    {
        // Far larger than the screen, so that its edges never show while the popup grows.
        var shade = FadingPanel.Shade();
        (shade.Scale, shade.Alpha) = (20, 0.8f);
        Interior = [shade, _panel];
    }

    public override void ClosePopup(bool closeDark = true, Action? onClose = null)
    {
        base.ClosePopup(closeDark, onClose);
        Controllers.InterstitialController.ShowInterstitial(InterstitalType.ReturnChestOpen, "ReturnChestOpen");
    }

    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override void ArrangePopup(ChestRewardRVPopupArgs popupArgs) => _panel.Setup(
        Args.ChestType, Args.ChestReward, Args.RVRewards, Args.RVLimit, Args.OpenChest, Args.CloseChest, OnClaimReward);

    private void OnClaimReward(ItemRewards total, ItemRewards additional)
    {
        Args.OnQuestChestOpen?.Invoke(total, additional);
        ClosePopup();
    }
}
