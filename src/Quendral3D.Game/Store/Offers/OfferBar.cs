namespace Quendral3D.Game.Store;

/// <summary>An offer's button in the menu. It holds the counters during the purchase, flies the goods in and then hides.</summary>
public abstract class OfferBar : SideBar
{
    /// <summary>The pictures of offers are wide, and would look lost if they kept within the round medal.</summary>
    public static readonly Vector2 WideArtOverhang = new(130, 60);

    private PurchaseReward? _granted;
    private bool _isHoldingCounters;

    protected OfferBar(string caption)
        : base(null, Palette.Blue, caption) => (OnClick, Icon.Size) = (OnButtonClicked, WideArtOverhang);

    protected abstract void ShowPopup();

    protected void Dress(OfferLook look) => (Icon.Sprite, Color) = (look.Picture, look.Color);

    protected override void OnEnable()
    {
        Controllers.RewardController.OnPurchaseRewardClaimed += OnRewardClaimed;
        Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseFailed;
    }

    protected override void OnDisable()
    {
        Controllers.RewardController.OnPurchaseRewardClaimed -= OnRewardClaimed;
        Controllers.PurchaseController.OnPurchaseItemFailed -= OnPurchaseFailed;
        ReleaseCounters();
    }

    protected void HoldCounters(bool includingLives)
    {
        _isHoldingCounters = true;
        MenuScene.Current?.GoldBarUI.SetGoldBarFreezeStatus(true);
        if (includingLives)
            MenuScene.Current?.LifeBarUI.SetLifeBarFreezeStatus(true);
    }

    protected void HoldBothCounters() => HoldCounters(includingLives: true);

    protected void OnPurchased<TOffer>(TOffer offer)
    {
        _isHoldingCounters = false;
        MenuScene.Current?.GoldBarUI.CollectCoin(_granted?.GoldRewardAmount ?? 0);
        MenuScene.Current?.LifeBarUI.CollectInfiniteLife(_granted?.InfiniteLifeRewardMinutes ?? 0);
        Active = false;
    }

    private void OnButtonClicked()
    {
        Controllers.AudioController.PlayButtonSound();
        ShowPopup();
    }

    private void OnRewardClaimed(PurchaseReward reward) => _granted = reward;

    private void OnPurchaseFailed(PurchaseFailureReason reason) => ReleaseCounters();

    private void ReleaseCounters()
    {
        if (!_isHoldingCounters)
            return;

        _isHoldingCounters = false;
        MenuScene.Current?.GoldBarUI.Release();
        MenuScene.Current?.LifeBarUI.SetLifeBarFreezeStatus(false);
    }
}
