namespace Quendral3D.Game.Events;

/// <summary>The contents and the price of the bundle that the player is offered next, and the purchase that all its views share.</summary>
internal sealed class SeasonalBundleView : Node
{
    private bool _isBuying;

    public SeasonalBundleView() => BuyButton = new PriceButton { OnClick = Buy };

    public RewardRow Goods { get; } = new();

    public PriceButton BuyButton { get; }

    public Preloader Preloader { get; } = new();

    /// <summary>Answers whether the purchase may start; by default, when there is a connection.</summary>
    public Func<bool> MayBuy { get; init; } = () => Controllers.NetworkController.IsNetworkConnected();

    /// <summary>Called when a seasonal bundle has been bought.</summary>
    public Action? OnBought { get; init; }

    /// <summary>Called when a purchase that was begun here has failed.</summary>
    public Action? OnFailed { get; init; }

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    public void Refresh()
    {
        var bundle = Seasonal.GetSeasonalEventBundleInfo();
        string time = Controllers.TimeController.GetPrettyTimeText(bundle.MultiplierTime * TimeController.SecondsPerMinute, false, true);
        BuyButton.Product = bundle.ProductType;
        Goods.Show(
        [
            (Seasonal.GetEventIcon() ?? "icons/clock", $"+{time}"),
            (RewardIcons.Gold, $"{bundle.Currency}"),
            .. SeasonalEventConfig.GetAll4PowerUpReward(bundle.Boosters).PowerUpRewardList
                .Select(booster => (RewardIcons.Booster(booster.powerUpType), $"x{booster.powerUpAmount}")),
        ]);
        SetBuying(false);
    }

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(
            () => Seasonal.OnMatchMultiplierPurchased += OnPurchased,
            () => Seasonal.OnMatchMultiplierPurchased -= OnPurchased);
        SubscribeUntilDisabled(
            () => Controllers.PurchaseController.OnPurchaseItemFailed += OnPurchaseItemFailed,
            () => Controllers.PurchaseController.OnPurchaseItemFailed -= OnPurchaseItemFailed);
        Refresh();
    }

    private void SetBuying(bool isBuying) => (_isBuying, Preloader.Active, BuyButton.Interactable) = (isBuying, isBuying, !isBuying);

    private void Buy()
    {
        if (!MayBuy())
            return;

        SetBuying(true);
        Controllers.PurchaseController.BuyProduct(BuyButton.Product);
    }

    private void OnPurchased()
    {
        Refresh();
        OnBought?.Invoke();
    }

    private void OnPurchaseItemFailed(PurchaseFailureReason reason)
    {
        if (!_isBuying)
            return;

        SetBuying(false);
        OnFailed?.Invoke();
    }
}
