using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds particles that lie on a popup's dimmed screen, over it. The screen behind a popup plays its effects under the dim,
/// by the order of their canvases; a popup may play an effect around its windows, under them, but what keeps playing after a
/// window stays within a window. Only a burst, such as confetti thrown once, may fly over everything.
/// </summary>
internal static class StrayParticles
{
    public static IEnumerable<string> Find()
    {
        // The screens before the starter scene have no popups, nor the controllers to show them.
        if (Scenes.Find<PopupController>() is not { IsBackdropShown: true })
            yield break;

        foreach (var canvas in Canvas.All.Where(canvas => canvas.Order >= CanvasOrder.Popups))
        {
            // An effect before the first window plays under it, but one where no window is drawn at all plays over the dim.
            var shown = canvas.FindAll<Element>().Where(GameDriver.IsShown).ToList();
            bool hasWindow = shown.Exists(element => element is Panel);
            var windows = new List<Rect>();
            foreach (var element in shown)
            {
                if (element is Panel)
                    windows.Add(element.ScreenRect);
                else if (element is Particles { Effect.Rate: > 0 } particles && (windows.Count > 0 || !hasWindow)
                    && BoxesOf(particles).FirstOrDefault(box => !windows.Exists(window => Holds(window, box))) is { Width: > 0 } stray)
                    yield return $"{particles} draws a particle over the dim, outside the windows under it, at ({stray.Center.X:0}, {stray.Center.Y:0})";
            }
        }
    }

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
