using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quendral3D.Backend;

/// <summary>Turns the schedule in the remote configuration into the seasonal event of a week, Monday to Monday in UTC.</summary>
internal static class SeasonalSchedule
{
    private const long FirstMonday = 345_600;
    private const long SecondsPerWeek = 604_800;

    /// <summary>A text that is no schedule, such as a single dated event, is served as it is.</summary>
    public static string? EventAt(DateTimeOffset now, string? text)
    {
        if (ReadObject(text) is not { } schedule || schedule["weeks"] is not JsonArray { Count: > 0 } weeks)
            return text;

        long week = (now.ToUnixTimeSeconds() - FirstMonday) / SecondsPerWeek, monday = FirstMonday + week * SecondsPerWeek;
        var entry = weeks[(int)(week % weeks.Count)]!;
        var look = entry["look"] ?? schedule["lookByMonth"]?[DateTimeOffset.FromUnixTimeSeconds(monday).Month - 1];

        var definition = schedule["tuning"]?.DeepClone() ?? new JsonObject();
        definition["eventID"] = $"week{week}";
        definition["eventConfigID"] = look?.DeepClone();
        definition["baseScore"] = entry["baseScore"]?.DeepClone();

        // The game's start test is strict, and the event has to run on the week's first second.
        definition["startTimestamp"] = monday - 1;
        definition["endTimestamp"] = monday + SecondsPerWeek;
        return definition.ToJsonString();
    }

    // One malformed value must not keep the rest of the configuration from being served.
    private static JsonObject? ReadObject(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
