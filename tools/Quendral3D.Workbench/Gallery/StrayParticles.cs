using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds effects drawn over a dim by something that lies under it. A dim is a fill that covers the screen: among the popups,
/// what it was raised for is what it holds, or, when it holds nothing, what its parent draws after it: the popups over the
/// backdrop, the window of a pop-out. A scene dims itself with a see-through fill that its feature raises for what it shows
/// next to it, such as a level's targets, and that is the fill's parent. Their own effects may play anywhere in front of the
/// dim, with a window or without; a lasting effect of anything else drawn after the dim, the scene's, the menu's or a lower
/// popup's, shows undimmed over it. Only a burst, such as confetti thrown once, may fly over everything.
/// </summary>
internal static class StrayParticles
{
    public static IEnumerable<string> Find()
    {
        Element? dim = null;
        foreach (var canvas in Canvas.All)
        {
            foreach (var element in canvas.FindAll<Element>().Where(GameDriver.IsShown))
            {
                if (IsDim(element, canvas.Order >= CanvasOrder.Popups))
                    dim = element;
                else if (element is Particles { Effect.Rate: > 0 } particles && dim is not null && !particles.IsWithin(RaisedFor(dim))
                    && BoxesOf(particles).FirstOrDefault(box => !box.Intersect(ScreenRect).IsEmpty) is { Width: > 0 } stray)
                    yield return $"{particles} draws a particle over the dim of {RaisedFor(dim)}, which it is no part of, at ({stray.Center.X:0}, {stray.Center.Y:0})";
            }
        }
    }

    /// <summary>
    /// A fill that covers the whole screen: over the popups whether it dims what lies under it or hides it, in a scene only one
    /// that dims, for a scene's opaque fill is its background.
    /// </summary>
    private static bool IsDim(Element element, bool isOverPopups) =>
        element is Solid { Tint.A: > 0 } fill && (isOverPopups || fill.Tint.A * fill.Alpha < 1) &&
        Holds(GameDriver.VisibleRectOf(element), ScreenRect.Grow(-1));

    private static Rect ScreenRect => new(Vector2.Zero, Screen.Size);

    /// <summary>What the dim is shown for: among the popups what it holds, or else what its parent draws after it.</summary>
    private static Node RaisedFor(Element dim) =>
        dim.Parent is null || (dim.Children.Count > 0 && dim.FindAncestor<Canvas>() is { Order: >= CanvasOrder.Popups }) ? dim : dim.Parent;

    /// <summary>The squares on screen that the living particles cover, as far as they can reach when turned.</summary>
    private static IEnumerable<Rect> BoxesOf(Particles particles)
    {
        var rect = particles.Rect;
        for (int i = 0; i < particles.Count; i++)
        {
            var (_, position, size, _, ink) = particles.LookOf(i);
            float side = Math.Max(Math.Abs(size.X), Math.Abs(size.Y)) * rect.Width;
            if (side > 0 && ink.Tint.A > 0)
                yield return Rect.Around(rect.Center + position * rect.Width, new Vector2(side)).Transform(particles.ScreenMatrix);
        }
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
}
