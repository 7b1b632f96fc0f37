using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds a gain, the "+n" that rises into a counter, drawn over a number: the player reads the two as one, or reads neither;
/// or over another widget's picture, such as a button's icon, which it seems to belong to. A gain that shows below its bar and
/// passes into it is cut off at the bar's edge, so that none of it lies on the bar's number. The whole of its way counts, not
/// only where the shot finds it, so that one passing over a number or a picture earlier or later shows too.
/// </summary>
internal static class GainsOverNumbers
{
    /// <summary>This much of each edge, in pixels, is the soft edge of the letters.</summary>
    private const float SoftEdge = 1;

    /// <summary>The folder of the art that is light rather than a thing: rays, glows, sparkles.</summary>
    private const string EffectArt = "effects/";

    public static IEnumerable<string> Find(GameDriver game)
    {
        var numbers = game.Shown<Label>().Where(label => label is not GainLabel && label.Text.Any(char.IsAsciiDigit)).ToList();
        foreach (var gain in game.Shown<GainLabel>())
        {
            var drawn = Seen(gain, Way(gain));
            if (drawn.IsEmpty)
                continue;

            foreach (var picture in WidgetPictures(game, gain))
            {
                if (drawn.Intersect(GameDriver.VisibleRectOf(picture)).Grow(-SoftEdge) is { IsEmpty: false } over)
                    yield return $"the gain \"{gain.Text}\" is drawn over the picture of {picture} at ({over.Center.X:0}, {over.Center.Y:0})";
            }

            foreach (var number in numbers)
            {
                // A turned number, such as a tilted title, is judged by its own leaning outline rather than the box round it.
                var over = drawn.Intersect(GameDriver.VisibleRectOf(number)).Grow(-SoftEdge);
                if (!over.IsEmpty && Overlap(Corners(over), Inset(number.ScreenTextCorners)))
                    yield return $"the gain \"{gain.Text}\" is drawn over the number \"{number.Text}\" of {number}";
            }
        }
    }

    /// <summary>
    /// The pictures of the widgets that a player presses, but for the one the gain adds to. Light, such as the rays turning behind
    /// the level button, is no picture to read, and a gain may pass through it.
    /// </summary>
    private static IEnumerable<Picture> WidgetPictures(GameDriver game, GainLabel gain) =>
        game.Shown<Picture>().Where(picture => picture.Sprite is { } sprite && picture.Tint.A > 0
            && !$"{sprite}".StartsWith(EffectArt, StringComparison.Ordinal)
            && picture.FindAncestor<Button>() is { } widget && !gain.IsWithin(widget));

    private static Vector2[] Corners(Rect rect) => [rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y)];

    private static Vector2[] Inset(Vector2[] corners)
    {
        var centre = (corners[0] + corners[2]) / 2;
        return [.. corners.Select(corner => corner + Vector2.Normalize(centre - corner) * SoftEdge * MathF.Sqrt(2))];
    }

    /// <summary>Whether two convex outlines share some area: no edge of either parts them.</summary>
    private static bool Overlap(Vector2[] one, Vector2[] other)
    {
        foreach (var outline in new[] { one, other })
        {
            for (int i = 0; i < outline.Length; i++)
            {
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                var axis = new Vector2(-edge.Y, edge.X);
                var (a, b) = (one.Select(point => Vector2.Dot(point, axis)).ToList(), other.Select(point => Vector2.Dot(point, axis)).ToList());
                if (a.Max() <= b.Min() || b.Max() <= a.Min())
                    return false;
            }
        }

        return true;
    }

    /// <summary>What the gain's text covers on screen from the start of its flight to its end.</summary>
    private static Rect Way(GainLabel gain)
    {
        var text = gain.ScreenTextRect;
        if (gain.Parent is not Element parent)
            return text;

        var here = parent.ToScreen(gain.Position);
        var (from, to) = (parent.ToScreen(gain.Flight.From) - here, parent.ToScreen(gain.Flight.To) - here);
        return Rect.Between(text.Min + Vector2.Min(from, to), text.Max + Vector2.Max(from, to));
    }

    /// <summary>The part of a rect that the gain's clipping parents let show.</summary>
    private static Rect Seen(Element gain, Rect rect)
    {
        rect = rect.Intersect(new Rect(Vector2.Zero, Screen.Size));
        for (var step = gain.Parent as Element; step is not null and not Canvas; step = step.Parent as Element)
        {
            if (step.ClipsChildren)
                rect = rect.Intersect(step.ScreenRect);
        }

        return rect;
    }
}
