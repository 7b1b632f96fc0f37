namespace Quendral3D.Game.Progression;

/// <summary>Stands in for a popup's content when that could not be fetched, in fine units. It is hidden until shown.</summary>
public sealed class FetchWarning : Element
{
    private readonly Label _text = new BodyText(fontSize: TextSize.Heading) { Box = (0, -420, 1500, 400) };

    public FetchWarning()
    {
        Active = false;
        Children = [new Rays { Box = (0, 220, 1200, 1200) }, new Picture("icons/plug") { Box = (0, 220, 760, 760) }, _text];
    }

    public void Show()
    {
        _text.Text = Controllers.NetworkController.DescribeFailure();
        Active = true;
    }
}
