namespace Quendral3D.Game.Store;

/// <summary>An offer's button in the menu. It holds the counters during the purchase, flies the goods in and then hides.</summary>
public abstract class OfferBar : SideBar
{
    /// <summary>The pictures of offers are wide, and would look lost if they kept within the round medal.</summary>
    public static readonly Vector2 WideArtOverhang = new(130, 60);

    private readonly MenuBarHold _bars;
    private PurchaseReward? _granted;

    protected OfferBar(string caption)
        : base(null, Palette.Blue, caption)
    {
        (OnClick, Icon.Size) = (OnButtonClicked, WideArtOverhang);
        _bars = new MenuBarHold(this);
    }

    protected abstract void ShowPopup();

    protected void Dress(OfferLook look) => (Icon.Sprite, Color) = (look.Picture, look.Color);

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(
            () => Controllers.RewardController.OnPurchaseRewardClaimed += OnRewardClaimed,
            () => Controllers.RewardController.OnPurchaseRewardClaimed -= OnRewardClaimed);
        SubscribeUntilDisabled(
            () => Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseFailed,
            () => Controllers.PurchaseController.OnPurchaseItemFailed -= OnPurchaseFailed);
    }

    protected override void OnDisable() => _bars.Release();

    protected void HoldCounters(bool includingLives) => _bars.Hold(gold: true, lives: includingLives);

    protected void HoldBothCounters() => HoldCounters(includingLives: true);

    protected void OnPurchased<TOffer>(TOffer offer)
    {
        _bars.Collect(_granted?.GoldRewardAmount ?? 0, infiniteLifeMinutes: _granted?.InfiniteLifeRewardMinutes ?? 0);
        Active = false;
    }

    private void OnButtonClicked()
    {
        ShowPopup();
    }

    private void OnRewardClaimed(PurchaseReward reward) => _granted = reward;

    private void OnPurchaseFailed(PurchaseFailureReason reason) => _bars.Release();
}
