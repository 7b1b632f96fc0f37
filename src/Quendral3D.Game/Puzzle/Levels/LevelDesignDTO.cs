namespace Quendral3D.Game.Puzzle;

/// <summary>One list of level designs, built in or served by the remote configuration.</summary>
public sealed class LevelDesignDTO
{
    /// <summary>In level order: entry i serves level i + 1.</summary>
    public List<LevelConfig> levelConfigs = [];

    public string experimentName = "";
    public string variant = "";
}
