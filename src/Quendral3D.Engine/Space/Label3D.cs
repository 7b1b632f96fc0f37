namespace Quendral3D.Engine;

/// <summary>One line of outlined lettering in the world, on the node's x and y axes.</summary>
public class Label3D(string text = "", float fontSize = 0.4f) : Node3D
{
    private const float BakedFontSize = 64;
    private const float OutlineWidth = 0.09f, ShadowDrop = 0.06f;

    private TextLayout? _layout;

    public string Text { get; set; } = text;

    /// <summary>In world units.</summary>
    public float FontSize { get; set; } = fontSize;

    /// <summary>Multiplies the white letters and their outline.</summary>
    public Color Tint { get; set; } = Color.White;

    public Color OutlineColor { get; init; } = Color.Black;

    internal override void Collect(DrawList list)
    {
        if (Text == "" || Tint.A <= 0)
            return;

        if (_layout?.Request.Text != Text)
        {
            _layout = TextLayout.Of(new TextRequest(Text, BakedFontSize, new Vector2(float.MaxValue), FontWeight.ExtraBold,
                TextAlign.Center, Wrap: false, Plain: true, Color.White, OutlineColor, OutlineWidth, ShadowDrop, []));
        }

        var pixels = _layout.NaturalSize;
        var toWorld = Matrix4x4.CreateScale(new Vector3(pixels * FontSize / BakedFontSize, 1)) * LocalToWorld;
        list.Add(new QuadDraw(_layout, (int)Math.Max(pixels.X, pixels.Y), toWorld, new Ink(Tint)));
    }
}
