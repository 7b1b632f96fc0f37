using System.Globalization;

namespace Quendral3D.Backend;

/// <summary>Monday to Friday or Friday to Monday, from midnight to midnight UTC in Unix seconds: the span of one competition.</summary>
public readonly record struct WeekHalf(int Start, int End, bool IsWeekend)
{
    private const int SecondsPerDay = (int)TimeSpan.SecondsPerDay;
    private const int DaysPerWeek = 7;
    private const int DaysBeforeFriday = 4;

    /// <summary>The first day, as yyyy-MM-dd.</summary>
    public string StartDate => DateTimeOffset.FromUnixTimeSeconds(Start).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static WeekHalf At(int now)
    {
        int daysSinceMonday = (DateTimeOffset.FromUnixTimeSeconds(now).DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek;
        int monday = (now / SecondsPerDay - daysSinceMonday) * SecondsPerDay, friday = monday + DaysBeforeFriday * SecondsPerDay;
        return now < friday ? new(monday, friday, IsWeekend: false) : new(friday, monday + DaysPerWeek * SecondsPerDay, IsWeekend: true);
    }
}
