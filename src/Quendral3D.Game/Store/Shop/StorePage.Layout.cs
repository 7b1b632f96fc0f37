/*
 * Builds the full-screen shop popup: a backdrop, the storefront's rows, and a fixed header over
 * them. Later children lie above earlier ones, so the rows pass under the awning and the header,
 * and the preloader comes last to lie over everything. The header's height also sets the awning's
 * place, the rows' top padding and the covered part of the scroll view, so these move together
 * when it changes.
 */
namespace Quendral3D.Game.Store;

public sealed partial class StorePage
{
    private const float HeaderHeight = 330;

    private static readonly CoinFlightStyle Coins =
        new(CoinSize: 80, PeakScale: 0.52f, EndScale: 0.35f, Scatter: 50 * Units.FineZoom, LabelRise: 150 * Units.FineZoom);

    private readonly Storefront _storefront;

    public StorePage()
        : base(Coins, floatsInRealTime: true)
    {
        (Counter.Anchor, Counter.Box) = (Anchor.TopLeft, (350, -170, 520, 144));
        Interior =
        [
            new Backdrop("backgrounds/pattern") { BlocksPointer = true },
            _storefront = new Storefront(Till, (HeaderHeight + Awning.Reach + 50, 90), OnSubscriptionButtonClicked),
            new Awning { Y = -HeaderHeight },
            new Solid(Palette.Navy) { Anchor = Anchor.TopEdge, Box = (0, -HeaderHeight / 2, 0, HeaderHeight), BlocksPointer = true },
            new Lettering("Shop", TextSize.Title)
            {
                Anchor = Anchor.Top,
                Box = (0, -165, 700, 230),
                OutlineColor = Palette.Navy.Darken(0.5f),
            },
            new CloseButton { Anchor = Anchor.TopRight, Position = new(-170, -170), OnClick = OnCloseButtonClicked },
            Counter,
            Preloader,
        ];
        // Header and awning cover 330 + 190 = 520 units. The padding is 570, which leaves a gap of
        // 50 above the first row.
        _storefront.Scroll.CoveredStart = HeaderHeight + Awning.Reach;
    }
}
