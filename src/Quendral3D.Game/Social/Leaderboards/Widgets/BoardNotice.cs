namespace Quendral3D.Game.Social;

/// <summary>A picture and a few words in place of a board, or over one. It starts hidden.</summary>
public sealed class BoardNotice : Card
{
    private readonly Label _text;

    public BoardNotice(Sprite icon, string text = "")
    {
        (Size, Active) = (new Vector2(1300, 900), false);
        Children =
        [
            new Picture(icon) { Box = (0, 170, 400, 400) },
            _text = new BodyText(text, TextSize.Heading) { Box = (0, -220, 1180, 340) },
        ];
    }

    /// <summary>Shows why the boards did not come.</summary>
    public void ShowFailure() => (_text.Text, Active) = (Controllers.NetworkController.DescribeFailure(), true);
}
