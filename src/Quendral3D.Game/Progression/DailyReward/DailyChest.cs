/*
 * Draws one chest picture over a soft shadow and hands itself to the click handler, so one handler
 * can serve several chests.
 */
namespace Quendral3D.Game.Progression;

/// <summary>One of the daily reward's chests, standing on its shadow, in fine units.</summary>
public sealed class DailyChest : ClickButton
{
    private readonly string _art;
    private readonly Picture _picture;

    public DailyChest(string art, Vector2 position, Action<DailyChest> onClick)
    {
        (_art, Position, Size, OnClick) = (art, position, new Vector2(600), () => onClick(this));
        Children =
        [
            new Picture("effects/glow") { Box = (0, -250, 820, 220), Fit = PictureFit.Stretch, Tint = Palette.Navy.WithAlpha(0.8f) },
            _picture = new Picture(art) { Anchor = Anchor.Fill },
        ];
    }

    /// <summary>
    /// The open picture is found by name: "chests/red" becomes "chests/red-open".
    /// </summary>
    public void ShowOpen() => _picture.Sprite = $"{_art}-open";
}
