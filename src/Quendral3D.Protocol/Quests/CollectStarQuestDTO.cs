namespace Quendral3D.Protocol;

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
