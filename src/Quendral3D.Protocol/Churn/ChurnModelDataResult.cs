namespace Quendral3D.Protocol;

/// <summary>The probability that the player leaves at level 4.</summary>
public sealed class ChurnModelDataResult
{
    public DateTime db_ts;
    public float L4_churn_prob;
}
