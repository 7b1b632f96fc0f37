namespace Quendral3D.Game.App;

public sealed partial class TimeController
{
    /// <summary>A duration in seconds as "2 days", "1d 3h", "4h 10m" or "9m 5s"; a negative one shows as zero.</summary>
    public string GetPrettyTimeText(int timeStamp, bool withSec, bool withHours)
    {
        var span = Duration(timeStamp);
        return (span.Days, span.Hours, span.Minutes, span.Seconds) switch
        {
            (0, 0, 0, var seconds) => $"{seconds}s",
            (0, 0, var minutes, 0) => $"{minutes}m",
            // Kept: under an hour the seconds show whether or not they were asked for, and a whole hour drops them ("1h" for 3605 s).
            (0, 0, var minutes, var seconds) => $"{minutes}m {seconds}s",
            (0, var hours, 0, _) => $"{hours}h",
            (0, var hours, var minutes, var seconds) => withSec ? $"{hours}h {minutes}m {seconds}s" : $"{hours}h {minutes}m",
            (var days, _, _, _) when !withHours => days == 1 ? "1 day" : $"{days} days",
            (var days, 0, _, _) => $"{days}d",
            (var days, var hours, _, _) => $"{days}d {hours}h",
        };
    }

    /// <summary>A duration in seconds as "26:03:04", "03:04" or "2 Days"; a negative one shows as zero.</summary>
    public string GetPrettyTimeTextAlternate(int timeStamp, bool withSec, bool useDays)
    {
        var span = Duration(timeStamp);
        // Kept: the countdowns write "5 Days" with a capital, where the other format writes "2 days".
        if (useDays && span.Days >= 2)
            return $"{span.Days} Days";

        var hours = span.TotalHours >= 1 ? $"{(int)span.TotalHours:D2}:" : "";
        var seconds = withSec ? $":{span.Seconds:D2}" : "";
        return $"{hours}{span.Minutes:D2}{seconds}";
    }

    private static TimeSpan Duration(int seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));
}
