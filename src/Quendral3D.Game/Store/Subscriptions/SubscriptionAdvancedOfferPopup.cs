/*
 * Writes the monthly and yearly prices, and hands their policy sentences to the base popup, which
 * adds the weekly one.
 */
namespace Quendral3D.Game.Store;

/// <summary>The offer of the weekly, monthly and yearly subscriptions.</summary>
public sealed partial class SubscriptionAdvancedOfferPopup : SubscriptionBaseOfferPopup
{
    private readonly GameButton _monthlyButton;
    private readonly GameButton _yearlyButton;

    protected override void UpdatePriceTexts()
    {
        // An assignment yields its value, so button and policy show the same price, whether the
        // store's or the fallback.
        string monthly = _monthlyButton.Text = PriceOf("monthly", "$9.99"), yearly = _yearlyButton.Text = PriceOf("yearly", "$49.99");
        ShowWeeklyPriceAndPolicy(
            $"Monthly Vorizev Evivererev offers monthly subscription for {monthly}. "
            + $"Yearly Vorizev Evivererev offers yearly subscription for {yearly}. ");
    }
}
