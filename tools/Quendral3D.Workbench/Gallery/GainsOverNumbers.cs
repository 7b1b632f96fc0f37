using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// Finds a gain, the "+n" that rises into a counter, drawn over a number: the player reads the two as one, or reads neither.
/// A gain that shows below its bar and passes into it is cut off at the bar's edge, so that none of it lies on the bar's number.
/// </summary>
internal static class GainsOverNumbers
{
    /// <summary>Less than this, in square pixels, is the soft edge of the letters.</summary>
    private const float LeastOverlap = 4;

    public static IEnumerable<string> Find(GameDriver game)
    {
        var numbers = game.Shown<Label>().Where(label => label is not GainLabel && label.Text.Any(char.IsAsciiDigit)).ToList();
        foreach (var gain in game.Shown<GainLabel>())
        {
            var drawn = gain.ScreenTextRect.Intersect(GameDriver.VisibleRectOf(gain));
            if (drawn.IsEmpty)
                continue;

            foreach (var number in numbers)
            {
                var overlap = drawn.Intersect(number.ScreenTextRect.Intersect(GameDriver.VisibleRectOf(number)));
                if (!overlap.IsEmpty && overlap.Width * overlap.Height >= LeastOverlap)
                    yield return $"the gain \"{gain.Text}\" is drawn over the number \"{number.Text}\" of {number}";
            }
        }
    }
}
