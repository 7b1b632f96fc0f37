namespace Quendral3D.Game.Progression;

/// <summary>Stands in for a popup's content when that could not be fetched, in fine units. It is hidden until shown.</summary>
public sealed class FetchWarning : Element
{
    /// <summary>The height of a window that holds the warning alone, which would otherwise sit in a tall sheet of empty paper.</summary>
    public const float WindowHeight = 1900;

    private readonly Picture _picture = new() { Box = (0, 220, 760, 760) };
    private readonly Label _text = new BodyText(fontSize: TextSize.Heading) { Box = (0, -420, 1500, 400) };

    public FetchWarning()
    {
        Active = false;
        Children = [new Rays { Box = (0, 220, 1200, 1200) }, _picture, _text];
    }

    /// <summary>Pictures the failure as every other screen does: a warning when the server failed, a plug when the line is down.</summary>
    public void Show()
    {
        var network = Controllers.NetworkController;
        (_picture.Sprite, _text.Text) = (network.IsNetworkConnected() ? "icons/warning" : "icons/plug", network.DescribeFailure());
        Active = true;
    }
}
