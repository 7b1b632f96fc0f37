namespace Quendral3D.Protocol;

/// <summary>The level at which the level chest opens; -1 until it is set.</summary>
public sealed class ReachLevelQuestDTO
{
    public int requiredLevel = -1;

    public ReachLevelQuestDTO()
    {
    }

    public ReachLevelQuestDTO(int requiredLevel)
    {
        this.requiredLevel = requiredLevel;
    }
}
