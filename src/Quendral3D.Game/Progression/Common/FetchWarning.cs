namespace Quendral3D.Game.Progression;

/// <summary>Stands in for a popup's content when that could not be fetched, in fine units. It is hidden until shown.</summary>
public sealed class FetchWarning : Element
{
    /// <summary>The height of a window that holds the warning alone, which would otherwise sit in a tall sheet of empty paper.</summary>
    public const float WindowHeight = 2250;

    private const float PictureY = 360;

    private readonly Picture _picture = new() { Box = (0, PictureY, 760, 760) };
    private readonly Label _text = new BodyText(fontSize: TextSize.Heading) { Box = (0, -270, 1500, 400) };

    /// <param name="onOk">What the OK button does, which is what the window's close button does: an error leaves no other way on.</param>
    public FetchWarning(Action onOk)
    {
        Active = false;
        Children =
        [
            new Rays { Box = (0, PictureY, 1200, 1200) },
            _picture,
            _text,
            new GameButton("OK") { Box = (0, -760, 640, 250), OnClick = onOk },
        ];
    }

    /// <summary>Pictures the failure as every other screen does: a warning when the server failed, a plug when the line is down.</summary>
    public void Show()
    {
        var network = Controllers.NetworkController;
        (_picture.Sprite, _text.Text) = (network.IsNetworkConnected() ? "icons/warning" : "icons/plug", network.DescribeFailure());
        Active = true;
    }
}
