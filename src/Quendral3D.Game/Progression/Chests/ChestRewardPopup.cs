namespace Quendral3D.Game.Progression;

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

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void ArrangePopup(ChestRewardRVPopupArgs popupArgs) => _panel.Setup(
        Args.ChestType, Args.ChestReward, Args.RVRewards, Args.RVLimit, Args.OpenChest, Args.CloseChest, OnClaimReward,
        Args.RVsWatched, Args.OnRVWatched);

    private void OnClaimReward(ItemRewards total, ItemRewards additional)
    {
        Args.OnQuestChestOpen?.Invoke(total, additional);
        ClosePopup();
    }
}
