namespace Quendral3D.Game.DebugTools;

/// <summary>The space of the developer's windows: 450 units wide and as high as the screen makes it, just below the console.</summary>
public abstract class DebugCanvas : Canvas
{
    public const float VirtualWidth = 450;

    protected static readonly ShapeStyle WindowStyle = new(Color.Black.WithAlpha(0.86f))
    {
        Basis = 10,
        Radius = 0.6f,
        Outline = (Color.White.WithAlpha(0.5f), 0.1f),
    };

    protected DebugCanvas() => (Order, ReferenceResolution) = (CanvasOrder.DebugWindows, new Vector2(VirtualWidth, 1));

    protected static float VirtualHeight => VirtualWidth / Screen.AspectRatio;

    /// <summary>The ground of a window, which tells how far it is dragged, in units with y up.</summary>
    protected sealed class DragArea : Shape
    {
        private readonly Action<Vector2> _onDragged;

        public DragArea(Action<Vector2> onDragged) : base(WindowStyle) =>
            (_onDragged, BlocksPointer, Anchor, Pivot) = (onDragged, true, Anchor.TopLeft, new Vector2(0, 1));

        public bool IsDragging { get; private set; }

        protected override bool OnDragStart(Vector2 direction) => IsDragging = true;

        protected override void OnDrag(Touch touch) => _onDragged(touch.Delta * VirtualWidth / Screen.Width);

        protected override void OnDragEnd() => IsDragging = false;
    }
}
