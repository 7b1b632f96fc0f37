namespace Quendral3D.Protocol;

/// <summary>Whether, and at which Unix second, a player finished the survey.</summary>
public sealed class SurveyGetAssessmentResponseDataDTO
{
    public bool completed;
    public bool disqualified;
    public int completed_at;
}
