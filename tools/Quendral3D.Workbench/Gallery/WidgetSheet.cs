namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Stages samples of a widget over the theme's pattern, on a titled panel above every screen, so that a screen of samples reads as
/// a sheet rather than as a game screen gone wrong.
/// </summary>
internal static class WidgetSheet
{
    private const float PanelY = -60;

    /// <param name="samples">Laid out in the fine units of popup interiors, around the panel's centre.</param>
    public static Dialog Stage(string title, float height, params Element[] samples)
    {
        var panel = new Dialog(title, height, onClose: null) { Y = PanelY, Children = samples };
        Scenes.Active.Add(new Canvas
        {
            Order = CanvasOrder.Overlay,
            Children = [new Backdrop("backgrounds/pattern"), new FineLayer { Children = [panel] }],
        });
        return panel;
    }

    /// <summary>A line under a sample that says which state it shows.</summary>
    public static BodyText Caption(string text, float x, float y) => new(text, TextSize.Caption) { Box = (x, y, 760, 110) };
}
