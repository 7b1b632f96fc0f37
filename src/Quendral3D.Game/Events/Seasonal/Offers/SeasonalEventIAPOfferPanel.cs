/*
 * Builds the level-end panel that sells the next bundle, shrinking and raising the inherited
 * emblem to make room for the goods and the buy button.
 */
namespace Quendral3D.Game.Events;

/// <summary>Offers the next bundle, whose multiplier then counts for the level too.</summary>
public sealed class SeasonalEventIAPOfferPanel : SeasonalEventOfferPanel
{
    public SeasonalEventIAPOfferPanel(int bonusScore, Action onIAPPurchased, Action onCancel)
        : base(
            bonusScore, Seasonal.GetIAPMultiplier(), $"Get a {MultiplierText.Plain(Seasonal.GetIAPMultiplier())} event booster!", onCancel)
    {
        // OnBought follows the controller's purchase event, so it also runs for a bundle bought
        // elsewhere.
        var bundle = new SeasonalBundleView { OnBought = onIAPPurchased };
        (bundle.Goods.Box, bundle.BuyButton.Box) = ((0, -170, 1440, 240), (0, -490, 900, 260));
        (Emblem.Y, Emblem.Scale, Description.Y) = (400, 0.8f, 80);
        Children = [new Well { Box = (0, -170, 1520, 290) }, bundle.Goods, bundle.BuyButton, bundle.Preloader, bundle];
    }
}
