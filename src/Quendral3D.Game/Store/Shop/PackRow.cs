namespace Quendral3D.Game.Store;

/// <summary>A plain row of the shop, in fine units: a picture, a title and a button.</summary>
public class PackRow : Card
{
    public const float RowHeight = 300;

    private readonly Label _titleText;

    public PackRow(Sprite picture, string title, GameButton button, Color? color = null)
        : base(color)
    {
        Size = new Vector2(BundleRow.RowWidth, RowHeight);
        button.Box = (630, 4, 540, 190);
        Children =
        [
            new Picture("effects/glow") { Box = (-700, 8, 460, 270), Tint = Palette.Yellow.Lighten(0.2f) },
            new Picture(picture) { Box = (-700, 20, 360, 290) },
            _titleText = new Label(title, TextSize.Heading) { Box = (-80, 8, 800, 190), Align = TextAlign.Left, Color = Palette.Ink },
            button,
        ];
    }

    /// <summary>Moves the title up and puts a small line under it.</summary>
    public PackRow WithCaption(string caption)
    {
        _titleText.Y = 52;
        Add(new BodyText(caption, TextSize.Small) { Box = (-80, -66, 800, 90), Align = TextAlign.Left });
        return this;
    }
}
