/*
 * Shows the pooled scroll list in a plain and a snake layout, each starting part of the way into
 * the same item count. Show sizes and stages the list, then calls Setup, and the list fills its
 * tiles by index through Tile.Setup.
 */
namespace Quendral3D.Workbench.Gallery;

/// <summary>The recycling list, far into ten million items.</summary>
internal static class ListScreens
{
    private const int ItemCount = 10_000_000;

    public static IEnumerable<GalleryScreen> All =>
    [
        new("list-plain", _ => Show("Plain list", startIndex: 499, new(() => new Tile())
        {
            ItemSize = new(1400, 300),
            ItemSpacing = new(30),
            GroupShowOffset = 1,
        })),
        new("list-snake", _ => Show("Snake list", startIndex: 26, new(() => new Tile())
        {
            ItemSize = new(250),
            ItemSpacing = new(40),
            ItemSizePerColumn = 5,
            GroupShowOffset = 2,
            IsConsecutiveLayout = true,
            GrowsUpwards = true,
        })),
    ];

    /// <summary>
    /// The height is fitted to whole rows within 2400 so that no row is cut. Setup comes last, once
    /// the list has its size and its place on the stage.
    /// </summary>
    private static void Show(string title, int startIndex, VeskVerticalScrollRectPoolController list)
    {
        list.Box = (0, -50, 1520, list.WholeRowsHeight(2400));
        WidgetSheet.Stage(title, height: 2800, list);
        list.Setup(startIndex, ItemCount);
    }

    private sealed class Tile : GameButton, IVeskScrollPoolItem
    {
        /// <summary>
        /// A tile is reused for other indexes, so both text and colour are set each time. Index 499
        /// reads "500" and is blue, as its last digit is 9; last digits 0 to 4 are green.
        /// </summary>
        public void Setup(int index) => (Text, Color) = ($"{index + 1}", index % 10 < 5 ? Palette.Green : Palette.Blue);
    }
}
