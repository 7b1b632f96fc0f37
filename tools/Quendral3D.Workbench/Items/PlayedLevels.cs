using System.Text.Json;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Every level design that a new player meets, each under the number of the first level that plays it: the scripted levels, then the
/// cycle of generated levels after them, with the served replacements taking the levels they name.
/// </summary>
internal static class PlayedLevels
{
    private const string ServedValues = "config/remote.json";
    private const string OverridesKey = "levelDesign_cycleData_overrides_v2";

    public static LevelDesignDTO Load()
    {
        using var served = JsonDocument.Parse(Content.ReadText(ServedValues));
        var overrides = served.RootElement.TryGetProperty(OverridesKey, out var value)
            ? Json.Read<LevelDesignDTO>(value.GetRawText())
            : new LevelDesignDTO();
        return Join(ScriptedLevels.Load(), ConfigController.ReadBuiltInLevelCycle(), overrides);
    }

    /// <summary>A cycle entry is numbered by the first round of the cycle in which no replacement takes its place.</summary>
    private static LevelDesignDTO Join(LevelDesignDTO scripted, LevelDesignDTO cycle, LevelDesignDTO overrides)
    {
        var replaced = overrides.levelConfigs.Select(config => config.level).ToHashSet();
        int first = scripted.levelConfigs.Count + 1;
        foreach (var (index, config) in cycle.levelConfigs.Index())
        {
            config.level = first + index;
            while (replaced.Contains(config.level))
                config.level += cycle.levelConfigs.Count;
        }

        return new LevelDesignDTO
        {
            levelConfigs = [.. scripted.levelConfigs, .. cycle.levelConfigs, .. overrides.levelConfigs],
        };
    }
}
