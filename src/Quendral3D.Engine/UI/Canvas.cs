/*
 * Scales a tree of elements to the screen and keeps the enabled canvases in one shared list,
 * sorted by order. The first one enabled hooks two steps into the frame: input before the update,
 * layout after it. Shutdown resets the flag with the list, so that the next canvas hooks in anew.
 */
namespace Quendral3D.Engine;

/// <summary>The root of a piece of interface. It covers the screen and holds at least its reference size in units.</summary>
public class Canvas : Element
{
    private static readonly List<Canvas> Live = [];
    private static bool _isHooked;

    /// <summary>Canvases are drawn in rising order.</summary>
    public int Order { get; init; }

    public Vector2 ReferenceResolution { get; set; } = new(337.5f, 600);

    /// <summary>
    /// The smaller ratio wins, so the reference size fits both ways: 1080 by 2400 pixels give
    /// min(3.2, 4) = 3.2, hence 337.5 by 750 units.
    /// </summary>
    public float PixelsPerUnit => Math.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    /// <summary>The enabled canvases from back to front.</summary>
    internal static IReadOnlyList<Canvas> All => Live;

    internal override Rect RectWithin(Rect parent) => Rect.Around(Vector2.Zero, Screen.Size / PixelsPerUnit);

    internal override Matrix3x2 MatrixWithin(Rect parent) =>
        Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    protected override void OnEnable()
    {
        HookIntoFrame();
        // Among equal orders the latest enabled is in front; when no order is lower or equal, -1 +
        // 1 puts this one at the back.
        Live.Insert(Live.FindLastIndex(canvas => canvas.Order <= Order) + 1, this);
    }

    protected override void OnDisable() => Live.Remove(this);

    private static void HookIntoFrame()
    {
        if (_isHooked)
            return;

        _isHooked = true;
        Runtime.BeforeUpdate += RouteInput;
        Runtime.AfterUpdate += ArrangeAll;
        Runtime.AtShutdown(() =>
        {
            _isHooked = false;
            Live.Clear();
            Pointer.Reset();
        });
    }

    private static void RouteInput()
    {
        Pointer.Route();
        if (!Input.IsBackUnused)
            return;

        // Runs front to back over a copy, as a handler may disable canvases.
        foreach (var canvas in Live.AsEnumerable().Reverse().ToArray())
            canvas.OfferBackKey();
    }

    private static void ArrangeAll()
    {
        for (int i = 0; i < Live.Count; i++)
            Live[i].RebuildLayout();
    }
}
