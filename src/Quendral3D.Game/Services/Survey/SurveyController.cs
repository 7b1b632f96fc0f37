namespace Quendral3D.Game.Services;

/// <summary>Opens the player survey in the browser, and rewards its first completion.</summary>
public sealed class SurveyController : Node
{
    public const int RewardGold = 200;

    /// <summary>Raised after every check, with whether the survey is completed and the Unix second at which it was.</summary>
    public event Action<bool, int>? OnSurveyAssessmentResponseReceived;

    private static UserController User => Controllers.UserController;

    public void OpenSurvey() => WebPage.Open($"{Outside.BackendUrl}{PagePaths.Survey}?playerid={GetHexUserId(User.GetUserId())}");

    public string GetHexUserId(string? userId) => SurveyLink.Encipher(Outside.Settings["SurveyLinkKey"], userId ?? "");

    public void CheckSurveyRewards() => Controllers.NetworkController.SurveyGetAssessmentRequest(
        GetHexUserId(User.GetUserId()), Outside.Settings["SurveyApiKey"], OnSurveyGetAssessment);

    private void OnSurveyGetAssessment(SurveyGetAssessmentResponseDTO response)
    {
        var status = response.code == SurveyGetAssessmentResponseDTO.Ok ? response.data : new();
        if (status.completed && !User.GetIsSurveyCompleted())
        {
            User.SetIsSurveyCompleted(true);
            User.AddGold(RewardGold, "none");
        }

        OnSurveyAssessmentResponseReceived.SafeInvoke(status.completed, status.completed_at);
    }
}
