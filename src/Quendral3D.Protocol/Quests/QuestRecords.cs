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

/// <summary>The stars the star chest needs and has; -1 until they are set.</summary>
public sealed class CollectStarQuestDTO
{
    public int requiredStarAmount = -1;
    public int currentStarAmount = -1;

    public CollectStarQuestDTO()
    {
    }

    public CollectStarQuestDTO(int requiredStarAmount, int currentStarAmount)
    {
        this.requiredStarAmount = requiredStarAmount;
        this.currentStarAmount = currentStarAmount;
    }
}
