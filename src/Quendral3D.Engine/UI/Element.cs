namespace Quendral3D.Engine;

/// <summary>
/// A rectangle of the interface, with y up. It shows when an unbroken line of elements leads up to a <see cref="Canvas"/>.
/// Every element is also a group: its opacity, greying and interactivity pass to all below it.
/// </summary>
public partial class Element : Node
{
    /// <summary>Setting it leaves the pivot where it is, which is the centre unless changed.</summary>
    public Anchor Anchor { get; set; } = Anchor.Center;

    /// <summary>The point of the rectangle, in fractions of it, that is placed, scaled and turned about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Position and size in one.</summary>
    public (float X, float Y, float Width, float Height) Box
    {
        get => (X, Y, Width, Height);
        set => (Position, Size) = (new Vector2(value.X, value.Y), new Vector2(value.Width, value.Height));
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The scale on both axes; reading gives the vertical one.</summary>
    public float Scale { get => ScaleXY.Y; set => ScaleXY = new Vector2(value); }

    public Vector2 ScaleXY { get; set; } = Vector2.One;

    /// <summary>
    /// A lasting change of units, on top of the scale, which stays free for animation. The element's size and all below it
    /// are in the new units, and a stretched element still covers its anchors.
    /// </summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Draws the element and all below it without colour.</summary>
    public bool Greyed { get; set; }

    /// <summary>Hides whatever part of the children lies outside this rectangle, from the eye and from the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectWithin(ParentRect);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointWithin(ParentRect) + Position;
        set => Position = value - AnchorPointWithin(ParentRect);
    }

    /// <summary>The pivot in canvas units from the centre of the screen: the space in which elements fly to each other.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent is Element parent ? parent.FromWorld(value) : value;
    }

    /// <summary>The pivot in screen pixels: the space shared with cameras and the pointer.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set => LocalPosition = Parent is Element parent ? parent.FromScreen(value) : value;
    }

    public Rect ScreenRect => Rect.Transform(ScreenMatrix);

    internal Matrix3x2 ScreenMatrix => Parent is Element parent ? MatrixWithin(parent.Rect) * parent.ScreenMatrix : MatrixWithin(default);

    private Matrix3x2 WorldMatrix => Parent is Element parent ? MatrixWithin(parent.Rect) * parent.WorldMatrix : Matrix3x2.Identity;

    private Rect ParentRect => Parent is Element parent ? parent.Rect : default;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 FromWorld(Vector2 worldPoint) => Untransform(worldPoint, WorldMatrix);

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ScreenMatrix);

    public Vector2 FromScreen(Vector2 screenPoint) => Untransform(screenPoint, ScreenMatrix);

    /// <summary>Moves below another parent without moving on screen.</summary>
    [Hook]
    public void MoveInto(Element parent)
    {
        var place = WorldPosition;
        parent.Add(this);
        WorldPosition = place;
    }

    /// <summary>Lays out this element and all below it now, rather than at the end of the frame.</summary>
    public void RebuildLayout()
    {
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Element { Active: true } child)
                child.RebuildLayout();
        }

        Arrange();
    }

    /// <summary>Places the children or sizes the element. Called before every drawing, children first.</summary>
    protected virtual void Arrange() { }

    internal virtual Rect RectWithin(Rect parent)
    {
        var size = Size + parent.Size * (Anchor.Max - Anchor.Min) / Zoom;
        return new Rect(-Pivot * size, size);
    }

    internal virtual Matrix3x2 MatrixWithin(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(ScaleXY * Zoom);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPointWithin(parent) + Position;
        return matrix;
    }

    private static Vector2 Untransform(Vector2 point, Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    private Vector2 AnchorPointWithin(Rect parent) => parent.At(Anchor.Min + (Anchor.Max - Anchor.Min) * Pivot);
}
