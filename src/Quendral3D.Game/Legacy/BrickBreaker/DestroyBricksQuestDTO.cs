namespace Quendral3D.Game.Legacy;

/// <summary>The brick-breaker mode's quest; -1 until it is set.</summary>
public sealed class DestroyBricksQuestDTO(int requiredDestroyAmount, int currentDestroyAmount)
{
    public int requiredDestroyAmount = requiredDestroyAmount;
    public int currentDestroyAmount = currentDestroyAmount;

    public DestroyBricksQuestDTO() : this(-1, -1)
    {
    }
}
