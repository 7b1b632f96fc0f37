namespace Quendral3D.Game.Events;

/// <summary>The variants of the streak event, for the present cycle and for its replacement.</summary>
public sealed class StreakEventsModelV2DTO
{
    public List<StreakEventModelConfig> configs = [];
    public List<StreakEventModelConfig> futureConfigs = [];
}
