namespace Quendral3D.Game.Store;

/// <summary>The offer of the weekly subscription alone.</summary>
public sealed class SubscriptionBasicOfferPopup() : SubscriptionBaseOfferPopup(plansHeight: 0)
{
    protected override void UpdatePriceTexts() => ShowWeeklyPriceAndPolicy();
}
