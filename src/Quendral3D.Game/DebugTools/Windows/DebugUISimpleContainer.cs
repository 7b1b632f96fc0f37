namespace Quendral3D.Game.DebugTools;

/// <summary>A small titled window that can be dragged, but never out of reach.</summary>
public abstract class DebugUISimpleContainer : DebugCanvas
{
    /// <summary>How much of the window stays on screen at the right, bottom and left, and how far it stays from the top.</summary>
    private const float RightBorder = 50, BottomBorder = 50, LeftBorder = 120, TopBorder = 0;

    protected DebugUISimpleContainer(string name)
    {
        Name = name;
        Window = Add(new DragArea(move => WinRect = WinRect with { Min = WinRect.Min + move * new Vector2(1, -1) }));
        Window.Add(new Label(name, 10.5f) { Anchor = Anchor.TopRight, Pivot = Vector2.One, Box = (-5, 0, 0, 15), FitWidth = true });
    }

    /// <summary>The window's place, measured from the screen's top left corner with y downwards.</summary>
    public Rect WinRect { get; set; }

    protected Element Window { get; }

    protected abstract Rect DefineWinRect(float width, float height);

    /// <summary>Brings the window's content up to date, once a frame.</summary>
    protected abstract void DrawContent();

    protected override void OnEnable()
    {
        base.OnEnable();
        WinRect = DefineWinRect(VirtualWidth, VirtualHeight);
    }

    protected override void LateUpdate()
    {
        ScaleContent(VirtualWidth, VirtualHeight);
        DrawContent();
    }

    private void ScaleContent(float width, float height)
    {
        var corner =
            Vector2.Clamp(WinRect.Min, new(LeftBorder - WinRect.Width, TopBorder), new(width - RightBorder, height - BottomBorder));
        WinRect = WinRect with { Min = corner };
        Window.Box = (corner.X, -corner.Y, WinRect.Width, WinRect.Height);
    }
}
