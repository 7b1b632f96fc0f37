namespace Quendral3D.Game.Services;

/// <summary>Whether the churn prediction is asked for, and from which probability the game steps in.</summary>
public sealed class ChurnDataModelDTO
{
    public bool useChurnModel;
    public bool useIntervention;
    public float level4ChurnProbabilityThreshold = -1;
    public string experimentName = "";
    public string variant = "";

    public bool IsValid => level4ChurnProbabilityThreshold is > float.Epsilon and <= 1;
}
