/*
 * Lays out an icon, a description and a size in one row. The constructor makes the row with empty
 * texts, and Init, which the viewer calls as soon as it has added the row, fills them in.
 */
namespace Quendral3D.Game.DebugTools;

/// <summary>One row of the resource viewer.</summary>
public sealed class ResourceItemCtrl : Shape
{
    /// <summary>
    /// Counted without the ellipsis: a description of 100 characters becomes "…" and its last 90.
    /// </summary>
    private const int LongestDescription = 90;

    /// <summary>
    /// Static, so that the rows share one style instead of making one each.
    /// </summary>
    private static readonly ShapeStyle Ground = new(Color.White.WithAlpha(0.12f)) { Radius = 0.15f };

    private readonly Picture _icon = new() { Anchor = Anchor.Left, Box = (20, 0, 30, 30) };
    private readonly Label _description = new("", 11)
    {
        Box = (-28, 0, 250, 34),
        Align = TextAlign.Left,
        Weight = FontWeight.Bold,
        Wrap = true,
        Plain = true,
    };
    private readonly Label _size = new("", 11)
    {
        Anchor = Anchor.Right,
        Box = (-49, 0, 88, 34),
        Align = TextAlign.Right,
        Color = Palette.Yellow,
    };

    public ResourceItemCtrl()
        : base(Ground) => (Size, Children) = (new Vector2(ResourceViewerController.ListWidth, 36), [_icon, _description, _size]);

    public void Init(Sprite? thumb, string description, float kilobytes)
    {
        // Decides the unit as well as the figure: 2048 kilobytes read "2 mb", while 512 stay "512
        // kb". Neither figure is rounded.
        float megabytes = kilobytes / ResourceViewerController.KilobytesPerMegabyte;
        // The end of a long description says the most: the object's own name, or a texture's size.
        _description.Text = description.Length > LongestDescription ? "…" + description[^LongestDescription..] : description;
        (_icon.Sprite, _size.Text) = (thumb, megabytes >= 1 ? $"{megabytes} mb" : $"{kilobytes} kb");
    }
}
