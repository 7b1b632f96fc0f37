using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds a popup's gold counter that stands over the screen's own gold bar yet leaves an end of it, or its shop button, showing
/// beside it under the dim, at an end, above or below: the player sees two numbers of gold, or a "+" that seems to belong to the
/// popup.
/// </summary>
internal static class CountersOverBars
{
    /// <summary>A pixel of the bar's soft edge may show.</summary>
    private const float Slack = 1.5f;

    public static IEnumerable<string> Find(GameDriver game)
    {
        if (GameplayUI.GoldPlace is not { } place || !GameDriver.IsShown(place))
            yield break;

        var bar = place.ScreenRect;
        foreach (var counter in Canvas.All.Where(canvas => canvas.Order >= CanvasOrder.Popups)
            .SelectMany(canvas => canvas.FindAll<GoldCounter>()).Where(GameDriver.IsShown))
        {
            var over = counter.ScreenRect;
            if (over.Intersect(bar).IsEmpty)
                continue;

            var parts = place.FindAll<Button>().Where(GameDriver.IsShown).Select(button => (Name: $"{button}", Rect: button.ScreenRect))
                .Prepend((Name: $"{place}", Rect: bar));
            foreach (var (name, rect) in parts)
            {
                if (!over.Grow(Slack).Contains(rect.Min) || !over.Grow(Slack).Contains(rect.Max))
                    yield return $"{counter} stands over the gold bar but leaves {name} showing beside it ({over} over {rect})";
            }
        }
    }
}
