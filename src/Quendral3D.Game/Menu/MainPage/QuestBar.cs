namespace Quendral3D.Game.Menu;

/// <summary>A card at the top of the main page, in fine units: a chest, a title and a progress bar. It starts hidden.</summary>
public class QuestBar : ClickButton
{
    public QuestBar(Sprite chest, string title, Color fill)
    {
        (Zoom, Size, PressedScale, Active) = (Units.FineZoom, new Vector2(930, 270), 0.96f, false);
        Children =
        [
            new Card { Anchor = Anchor.Fill },
            Chest = new Picture(chest) { Anchor = Anchor.Left, Box = (150, 24, 280, 280) },
            new BodyText(title, TextSize.Caption) { Box = (130, 72, 580, 96), Wrap = false, Weight = FontWeight.ExtraBold },
            Bar = new ProgressBar(fill) { Box = (130, -38, 580, 104) },
        ];
    }

    public Picture Chest { get; }

    public ProgressBar Bar { get; }
}
