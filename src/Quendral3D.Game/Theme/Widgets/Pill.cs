namespace Quendral3D.Game.Theme;

/// <summary>A counter or countdown: a text in a dark capsule, with an icon over its left end. It suits any size.</summary>
public class Pill : Shape
{
    /// <summary>As large as the capsule lets the lettering be: a pill in a list row is barely taller than the row's text.</summary>
    private const float LetteringOfHeight = 0.7f;

    public Pill(Sprite? icon, string text = "") : base(Styles.Pill)
    {
        Size = new Vector2(520, 130);
        Children = [Label = new Lettering(text) { Anchor = Anchor.Fill }, Icon = new Picture(icon) { Anchor = Anchor.Left }];
    }

    public Lettering Label { get; }

    public Picture Icon { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>The room kept free at the right end, for a button there, in heights.</summary>
    public float EndRoom { get; init; } = 0.3f;

    protected override void Arrange()
    {
        float height = Rect.Height, start = Icon.Sprite is null ? 0.3f : 1.05f;
        Icon.Box = (0.3f * height, 0, 1.35f * height, 1.35f * height);
        Label.Box = ((start - EndRoom) * height / 2, 0, -(start + EndRoom) * height, 0);
        Label.FontSize = LetteringOfHeight * height;
    }
}
