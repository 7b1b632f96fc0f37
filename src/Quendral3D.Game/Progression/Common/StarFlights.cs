namespace Quendral3D.Game.Progression;

/// <summary>Flies an amount of stars into a counter as a handful of icons, each of which carries an equal share.</summary>
public sealed class StarFlights(int mostIcons) : IconFlights
{
    /// <summary>The menu's fly-in, in fine units.</summary>
    public static StarFlights ForMenuBar(float shake) => new(mostIcons: 5) { Size = new(150), Scatter = 120, ShakeStrength = shake };

    /// <param name="onProgress">Gets the stars that have landed so far; the remainder of the shares never does.</param>
    public void Play(int amount, Element target, Action<int>? onProgress = null, Action? onComplete = null)
    {
        int icons = Math.Min(amount, mostIcons);
        if (icons < 1)
            onComplete?.Invoke();

        LaunchMany("icons/star", icons, target, arrived =>
        {
            onProgress?.Invoke(arrived * (amount / icons));
            if (arrived == icons)
                onComplete?.Invoke();
        });
    }
}
