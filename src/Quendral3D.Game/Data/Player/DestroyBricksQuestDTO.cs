namespace Quendral3D.Game.Data;

/// <summary>The brick-breaker mode's quest, kept in the record because older records carry it; -1 until it is set.</summary>
public sealed class DestroyBricksQuestDTO(int requiredDestroyAmount, int currentDestroyAmount)
{
    public int requiredDestroyAmount = requiredDestroyAmount;
    public int currentDestroyAmount = currentDestroyAmount;

    public DestroyBricksQuestDTO() : this(-1, -1)
    {
    }
}
