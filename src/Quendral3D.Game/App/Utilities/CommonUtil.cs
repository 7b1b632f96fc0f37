namespace Quendral3D.Game.App;

/// <summary>Small operations on the screen, on lists and on text.</summary>
public static partial class CommonUtil
{
    private const float UltraWideRatio = 0.56f;
    private const float BannerInches = 50f / 160;

    public static float AspectRatio => Screen.AspectRatio;

    /// <summary>True on screens more slender than 9:16, whichever way up they are.</summary>
    public static bool IsUltraWide() => Math.Min(AspectRatio, 1 / AspectRatio) < UltraWideRatio;

    /// <summary>The height of a standard banner, in pixels.</summary>
    [Named]
    public static float GetBannerHeight() => MathF.Round(Screen.Dpi * BannerInches);

    /// <summary>The platform that the game reports to its services, whatever it runs on.</summary>
    public static string GetCurrentPlatform() => "android";

    /// <summary>Draws from the game's generator; the list must not be empty.</summary>
    public static T GetRandomElementFromList<T>(IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    [Named]
    public static List<T> GetRandomElementsFromList<T>(IEnumerable<T> list, int randomElementsCount) =>
        [.. list.ToList().Chain(ShuffleList).Take(randomElementsCount)];

    /// <summary>Shuffles in place with a generator of its own, leaving the game's generator where it is.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        var random = Rng.Fork();
        for (int last = list.Count - 1; last > 0; last--)
        {
            int other = random.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
