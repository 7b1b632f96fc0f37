namespace Quendral3D.Protocol;

/// <summary>The survey service's answer about one player; the code stays -1 until a valid reply has come.</summary>
public sealed class SurveyGetAssessmentResponseDTO
{
    public const string Path = "/v1/assessment/user/status";
    public const int Ok = 200;

    public int code = -1;
    public string message = "";
    public SurveyGetAssessmentResponseDataDTO data = new();
}
