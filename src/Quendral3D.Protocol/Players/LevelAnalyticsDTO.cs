namespace Quendral3D.Protocol;

/// <summary>The outcome of one attempt at a level.</summary>
public sealed class LevelAnalyticsDTO : BaseRequestDTO
{
    public int levelId;
    public int levelVersion;
    public bool isLevelSuccess;
}
