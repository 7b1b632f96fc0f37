namespace Quendral3D.Game.Puzzle;

/// <summary>The level list, as shipped or as sent by the remote configuration.</summary>
public sealed class LevelsDTO
{
    public int version;
    public List<LevelDTO> levels = [];
}
