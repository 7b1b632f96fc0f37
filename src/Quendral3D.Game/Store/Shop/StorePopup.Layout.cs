/*
 * Builds the gold shop's dialog around one zoomed column: gold packs, the subscription, free gold
 * and a video row. The packs come from the storefront's own list through ShopRows, with this
 * popup's till behind their buttons. Two of the rows may be hidden for a visit, and ArrangeSize
 * then shortens the dialog, so it has to run after their Active flags are set.
 */
namespace Quendral3D.Game.Store;

[Named]
public sealed partial class StorePopup
{
    /// <summary>
    /// Fits the column with all seven rows showing.
    /// </summary>
    private const float FullHeight = 2780;
    /// <summary>
    /// The step from one row to the next after zooming. The column's spacing is 315 / 0.9 - 300 =
    /// 50, and (300 + 50) * 0.9 gives 315 again.
    /// </summary>
    private const float RowPitch = 315;
    private const float RowZoom = 0.9f;
    /// <summary>
    /// Take keeps the list's order, so these are Gold150 up to Gold2000.
    /// </summary>
    private const int GoldPackCount = 4;

    private static readonly CoinFlightStyle Coins =
        new(CoinSize: 28, PeakScale: 1.5f, EndScale: 1, Scatter: 100 * Units.FineZoom, LabelRise: 300 * Units.FineZoom);

    private readonly Dialog _dialog;
    private readonly Element _subscriptionRow;
    private readonly FreeGoldRow _freeGoldRow;
    private readonly GameButton _watchButton;
    private readonly Spinner _spinner = new() { Box = (0, 10, 120, 120) };

    public StorePopup()
        : base(Coins, floatsInRealTime: false)
    {
        (Counter.Anchor, Counter.Box) = (Anchor.Top, (0, -290, 560, 144));
        _watchButton = new GameButton("Watch", Palette.Orange) { OnClick = OnWatchRewardedClicked, Children = [_spinner] };
        var rows = new Column
        {
            Anchor = Anchor.Top,
            Pivot = new(0.5f, 1),
            Y = -450,
            Zoom = RowZoom,
            Spacing = RowPitch / RowZoom - PackRow.RowHeight,
            Children =
            [
                .. Storefront.GoldPacks.Take(GoldPackCount).Select(pack => ShopRows.GoldPack(pack, Till)),
                _subscriptionRow = ShopRows.Subscription(OnSubscriptionButtonClicked),
                _freeGoldRow = new FreeGoldRow(Till),
                new PackRow(RewardIcons.Gold, $"{VideoGold} Gold", _watchButton).WithCaption("Watch a short video"),
            ],
        };
        Interior =
            [_dialog = new Dialog("Gold Shop", FullHeight, OnCloseButtonClicked) { Width = 1890, Children = [rows, Counter] }, Preloader];
    }

    /// <summary>
    /// Takes one pitch off for each hidden row: 2780 with both showing, 2465 with one hidden, 2150
    /// with neither.
    /// </summary>
    private void ArrangeSize() =>
        _dialog.Height = FullHeight - (_subscriptionRow.Active ? 0 : RowPitch) - (_freeGoldRow.Active ? 0 : RowPitch);
}
