/*
 * Builds the storefront's rows once and leaves their visibility to the other half of the class.
 * Bundles and gold packs are made first and kept by product, because the column's child list then
 * spreads them in between the single rows. The column goes into a scroll view that fills the
 * element. A countdown serves both offer rows, and ShowOffer starts it.
 */
using static Quendral3D.Protocol.ProductTypes;

namespace Quendral3D.Game.Store;

public sealed partial class Storefront
{
    /// <summary>
    /// ScrollTo uses it as its margin too, so that the row above ends up out of sight.
    /// </summary>
    private const float RowSpacing = 44;

    private readonly Column _content;
    private readonly BundleRow _starterOfferRow;
    private readonly BundleRow _removeAdsOfferRow;
    /// <summary>
    /// Keeps the order of adding, which is the order on screen and the one that
    /// ListBundleParentsInDescendingOrder turns round.
    /// </summary>
    private readonly OrderedDictionary<ProductTypes, Element> _bundleRows;
    private readonly OrderedDictionary<ProductTypes, Element> _goldRows = [];
    private readonly Element _removeAdsRow;
    private readonly Element _surveyRow;
    private readonly Element _moreOfferRow;

    /// <param name="padding">The room above the first row and below the last, for whatever covers the ends of the view.</param>
    public Storefront(ShopTill till, (float Start, float End) padding, Action? onSubscriptionClicked = null)
    {
        (_till, Anchor) = (till, Anchor.Fill);
        _bundleRows = new()
        {
            [BeginnerBundle] = ShopRows.Bundle(BeginnerBundle, Palette.Blue, till),
            [MasterBundle] = ShopRows.Bundle(MasterBundle, Palette.Teal, till),
            [SuperBundle] = ShopRows.Bundle(SuperBundle, Palette.Blue, till, "Popular"),
            [MegaBundle] = ShopRows.Bundle(MegaBundle, Palette.Pink, till),
            [GiantBundle] = ShopRows.Bundle(GiantBundle, Palette.Purple, till),
            [LegendaryBundle] = ShopRows.Bundle(LegendaryBundle, Palette.Orange, till, "Best Value"),
        };
        foreach (var pack in GoldPacks)
            _goldRows.Add(pack, ShopRows.GoldPack(pack, till));

        _content = new Column
        {
            Spacing = RowSpacing,
            Padding = padding,
            Children =
            [
                _starterOfferRow = ShopRows.Offer(InAppOfferTypes.StarterOffer, till),
                _removeAdsOfferRow = ShopRows.Offer(InAppOfferTypes.RemoveAdsOffer, till),
                .. _bundleRows.Values,
                _removeAdsRow = ShopRows.RemoveAds(till),
                _surveyRow = ShopRows.Survey(OnSurveyButtonClicked),
                ShopRows.Subscription(onSubscriptionClicked),
                FreeGoldRow = new FreeGoldRow(till),
                AdGoldRow = new AdGoldRow(till),
                .. _goldRows.Values,
                _moreOfferRow = new GameButton("More Offers", Palette.Purple, "glyphs/arrow-down")
                {
                    Size = new(1100, 240),
                    OnClick = OnMoreOfferButtonClicked,
                },
            ],
        };
        // Everything starts hidden, and the arrange methods switch on what a layout needs. Rows
        // that the menu page adds later miss this loop and must set their own visibility.
        foreach (var row in _content.Children)
            row.Active = false;

        Scroll = Add(new ScrollView(_content) { Anchor = Anchor.Fill });
        // The text goes to both timers without asking which offer runs, since ShowOffer shows one
        // row at most. When time is up both rows are hidden.
        _offerCountdown = new Countdown(
            this,
            Controllers.InAppOfferController.GetRemainingTimestampToInAppOfferFinish,
            text => _starterOfferRow.Timer.Text = _removeAdsOfferRow.Timer.Text = text,
            () => _starterOfferRow.Active = _removeAdsOfferRow.Active = false);
    }
}
