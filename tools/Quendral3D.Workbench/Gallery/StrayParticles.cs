using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds effects drawn over a dim by something that lies under it. A dim is a fill that covers the screen: among the popups,
/// what it was raised for is what it holds, or, when it holds nothing, what its parent draws after it: the popups over the
/// backdrop, the window of a pop-out. A scene dims itself with a see-through fill that its feature raises for what it shows
/// next to it, such as a level's targets, and that is the fill's parent. Their own effects may play anywhere in front of the
/// dim, with a window or without; a lasting effect of anything else drawn after the dim, the scene's, the menu's or a lower
/// popup's, shows undimmed over it. Only a burst, such as confetti thrown once, may fly over everything. An effect of a little
/// scene, such as sparks round a toy shown in a popup, is drawn where the view of that scene is drawn, and judged there.
/// </summary>
internal static class StrayParticles
{
    public static IEnumerable<string> Find()
    {
        Element? dim = null;
        foreach (var canvas in Canvas.All)
        {
            foreach (var element in canvas.FindAll<Element>().Where(IsShown))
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

    /// <summary>Whether an element is drawn: one in a little scene when the view of that scene is.</summary>
    private static bool IsShown(Element element) => InScene(element) is { } view
        ? element.ActiveInHierarchy && GameDriver.IsShown(view)
        : GameDriver.IsShown(element);

    /// <summary>The view that draws an element of a little scene, which lies under the scene's nodes rather than in the canvas.</summary>
    private static CameraView? InScene(Element element) => element.Parent is Node3D ? element.FindAncestor<CameraView>() : null;

    /// <summary>The squares on screen that the living particles cover, as far as they can reach when turned.</summary>
    private static IEnumerable<Rect> BoxesOf(Particles particles)
    {
        // The view's camera places a scene's particles; all that is sure of them on screen is that they lie within its view.
        if (InScene(particles) is { } view)
        {
            bool drawsAny = Enumerable.Range(0, particles.Count).Any(i => particles.LookOf(i).Ink.Tint.A > 0);
            return drawsAny ? [GameDriver.VisibleRectOf(view)] : [];
        }

        return BoxesOnCanvas(particles);
    }

    private static IEnumerable<Rect> BoxesOnCanvas(Particles particles)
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
