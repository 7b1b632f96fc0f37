namespace Quendral3D.Game.Store;

/// <summary>The offer of the weekly, monthly and yearly subscriptions.</summary>
public sealed class SubscriptionAdvancedOfferPopup : SubscriptionBaseOfferPopup
{
    private readonly GameButton _monthlyButton;
    private readonly GameButton _yearlyButton;

    public SubscriptionAdvancedOfferPopup()
        : base(plansHeight: 340)
    {
        _monthlyButton = AddPlan("Monthly", ProductTypes.SubscriptionPackMonthly1, -370);
        _yearlyButton = AddPlan("Yearly", ProductTypes.SubscriptionPackYearly1, 370);
    }

    protected override void UpdatePriceTexts()
    {
        string monthly = _monthlyButton.Text = PriceOf("monthly", "$9.99"), yearly = _yearlyButton.Text = PriceOf("yearly", "$49.99");
        ShowWeeklyPriceAndPolicy(
            $"Monthly Vorizev Evivererev offers monthly subscription for {monthly}. "
            + $"Yearly Vorizev Evivererev offers yearly subscription for {yearly}. ");
    }

    private GameButton AddPlan(string title, ProductTypes product, float x) => Plans.Add(new GameButton(color: Palette.Orange)
    {
        Box = (x, -40, 680, 220),
        OnClick = () => Subscribe(product),
        Children = [new Badge(title, Palette.Purple) { Anchor = Anchor.Top, Box = (0, 22, 104, 104) }],
    });
}
