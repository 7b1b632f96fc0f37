/*
 * Sets the monthly and yearly buttons side by side in the 340 units that the base popup keeps for
 * Plans.
 */
namespace Quendral3D.Game.Store;

public sealed partial class SubscriptionAdvancedOfferPopup
{
    public SubscriptionAdvancedOfferPopup()
        : base(plansHeight: 340)
    {
        _monthlyButton = AddPlan("Monthly", ProductTypes.SubscriptionPackMonthly1, -370);
        _yearlyButton = AddPlan("Yearly", ProductTypes.SubscriptionPackYearly1, 370);
    }

    /// <summary>
    /// Needs the Plans that the base constructor creates. Buttons 680 wide at -370 and 370 leave a
    /// gap of 60.
    /// </summary>
    private GameButton AddPlan(string title, ProductTypes product, float x) => Plans.Add(new GameButton(color: Palette.Orange)
    {
        Box = (x, -40, 680, 220),
        OnClick = () => Subscribe(product),
        Children = [new Badge(title, Palette.Purple) { Anchor = Anchor.Top, Box = (0, 22, 104, 104) }],
    });
}
