namespace Quendral3D.Engine;

/// <summary>
/// Text in a rectangle, shrunk until it fits. It understands the tags color, size, sprite, br, u and link, as in
/// "Get &lt;sprite=icons/gold&gt; &lt;color=#ffc928&gt;50&lt;/color&gt;". Show what players typed with <see cref="Plain"/> set.
/// </summary>
public class Label(string text = "", float fontSize = 0) : Graphic
{
    private const float SizeOfHeight = 0.82f;

    private TextLayout? _layout;

    public string Text { get; set; } = text;

    /// <summary>In units; 0 takes the size from the rectangle's height.</summary>
    public float FontSize { get; set; } = fontSize;

    public FontWeight Weight { get; set; } = FontWeight.ExtraBold;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>As a fraction of the font size.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far a copy in the outline's colour lies below the letters, as a fraction of the font size.</summary>
    public float ShadowDrop { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; }

    /// <summary>Shows tags as they stand, and cuts a line that will not fit with an ellipsis.</summary>
    public bool Plain { get; set; }

    /// <summary>
    /// With <see cref="Plain"/>, cuts a text that will not fit at its full size rather than shrinking it first, so that the names
    /// of a column stand at one size.
    /// </summary>
    public bool KeepsSize { get; set; }

    /// <summary>Makes the rectangle as wide as the text, instead of shrinking the text.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the rectangle as high as the text, instead of shrinking the text.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The sprites that a numbered tag such as &lt;sprite=0&gt; stands for.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>Called with the link's id. Set <see cref="Element.BlocksPointer"/> as well.</summary>
    public Action<string>? OnLinkClicked { get; set; }

    /// <summary>The room the text takes as it is shown, in units.</summary>
    public Vector2 PreferredSize => LayoutFor(Rect).Size;

    /// <summary>True when the text does not fit even at half its size.</summary>
    [Hook]
    public bool Overflows => LayoutFor(Rect).Overflows;

    internal TextLayout Layout => LayoutFor(Rect);

    /// <summary>Where the text itself is drawn, without the room around it, in screen pixels.</summary>
    [Hook]
    public Rect ScreenTextRect => Placement(Layout, Rect).Transform(ScreenMatrix);

    /// <summary>The corners of the text itself on screen, in order round it; those of a turned label lean with it.</summary>
    [Hook]
    public Vector2[] ScreenTextCorners
    {
        get
        {
            var place = Placement(Layout, Rect);
            return [ToScreen(place.Min), ToScreen(new(place.Max.X, place.Min.Y)), ToScreen(place.Max), ToScreen(new(place.Min.X, place.Max.Y))];
        }
    }

    protected internal override bool WantsPress => OnLinkClicked is not null;

    /// <summary>Makes what a player typed safe to put among tags.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>Where a link is drawn, in screen pixels.</summary>
    [Hook]
    public Vector2 ScreenPositionOfLink(string id) => ToScreen(Placement(Layout, Rect).Min + Layout.CenterOfLink(id));

    protected internal override void OnPointerClick(Vector2 screenPoint)
    {
        if (Layout.LinkAt(FromScreen(screenPoint) - Placement(Layout, Rect).Min) is { } link)
            OnLinkClicked?.Invoke(link);
    }

    protected override void Arrange()
    {
        if (FitWidth)
            Width = PreferredSize.X;
        if (FitHeight)
            Height = PreferredSize.Y;
    }

    protected override void Draw(Painter painter, Rect rect)
    {
        if (string.IsNullOrEmpty(Text) || !painter.IsNearView(rect))
            return;

        var layout = LayoutFor(rect);
        DrawText(painter, layout, Placement(layout, rect).Grow(layout.Margin));
    }

    private protected virtual void DrawText(Painter painter, Sprite text, Rect place) => painter.DrawSprite(text, place, new Ink(Tint));

    private Rect Placement(TextLayout layout, Rect rect)
    {
        var alignment = new Vector2((int)Align / 2f, 1 - (int)VerticalAlign / 2f);
        return new Rect(rect.Min + (rect.Size - layout.Size) * alignment, layout.Size);
    }

    private TextLayout LayoutFor(Rect rect)
    {
        var room = new Vector2(FitWidth ? float.MaxValue : rect.Width, FitHeight ? float.MaxValue : rect.Height);
        var request = new TextRequest(Text ?? "", FontSize > 0 ? FontSize : rect.Height * SizeOfHeight, room, Weight, Align, Wrap, Plain,
            Color, OutlineColor, OutlineWidth, ShadowDrop, Sprites, KeepsSize);
        return _layout is not null && _layout.Request == request ? _layout : _layout = TextLayout.Of(request);
    }
}
