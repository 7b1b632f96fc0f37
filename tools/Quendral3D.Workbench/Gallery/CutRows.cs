using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds a list at rest that opens on a cut row: a row that the uncovered start of the view cuts, its top or, across, its left,
/// or a row before the start, under what covers it, that draws a badge or light past its edge into the view. A list that the game
/// opens at its end, such as a chat, leads with a whole row too.
/// </summary>
internal static class CutRows
{
    /// <summary>Units by which what a row draws may reach past the start and still count as whole, for rounding.</summary>
    private const float Tolerance = 0.5f;

    public static IEnumerable<string> Find(GameDriver game)
    {
        foreach (var view in game.Shown<ScrollView>().Where(IsOpened))
        {
            if (view.CutRow() is { } cut)
                yield return $"{view} shows a row cut at its start: {cut}";
            else if (view.Content is StackLayout or Grid && view.VirtualLength is null)
            {
                foreach (var row in view.Content.Children.OfType<Element>().Where(row => row.Active && view.Draws(row)))
                {
                    if (Reach(view, [row]).Trail <= view.CoveredStart + Tolerance
                        && Reach(view, row.FindAll<Element>().Where(IsDrawn)).Trail is var reach && reach > view.CoveredStart + Tolerance)
                        yield return $"{view} shows a sliver of {row}, which lies before its start, down to {reach:0.#}";
                }
            }
        }
    }

    /// <summary>
    /// At rest where the game put it: a list in motion is on its way, and one that the player scrolled to its end leads with its
    /// last row, where a whole first row could leave room under it.
    /// </summary>
    private static bool IsOpened(ScrollView view) =>
        view.Velocity == 0 && !view.IsDragging && !(view.IsWhereThePlayerLeftIt && view.Offset >= view.MaxOffset);

    private static bool IsDrawn(Element element) => element.ActiveInHierarchy && element.Alpha > 0;

    /// <summary>How far from the view's start what some elements draw begins and ends, along its axis, in the view's units.</summary>
    private static (float Lead, float Trail) Reach(ScrollView view, IEnumerable<Element> elements)
    {
        var (lead, trail) = (float.MaxValue, float.MinValue);
        foreach (var screen in elements.Select(element => element.ScreenRect))
        {
            foreach (var corner in new[] { screen.Min, screen.Max, new Vector2(screen.Min.X, screen.Max.Y), new Vector2(screen.Max.X, screen.Min.Y) })
            {
                var point = view.FromScreen(corner);
                float distance = view.Axis == Axis.Vertical ? view.Rect.Max.Y - point.Y : point.X - view.Rect.Min.X;
                (lead, trail) = (Math.Min(lead, distance), Math.Max(trail, distance));
            }
        }

        return (lead, trail);
    }
}
