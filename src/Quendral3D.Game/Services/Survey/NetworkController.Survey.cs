/*
 * Builds the survey request by hand, with its own bearer header and the configured timeouts, and
 * hands it to the shared Send.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    /// <summary>Asks the survey service, which knows no signatures, whether a player has finished the survey.</summary>
    public void SurveyGetAssessmentRequest(string hexUserId, string apiKey, Action<SurveyGetAssessmentResponseDTO>? onComplete)
    {
        var call = new HttpCall(HttpMethod.Get, $"{Outside.BackendUrl}{SurveyGetAssessmentResponseDTO.Path}?id={hexUserId}")
        {
            Timeouts = ConfiguredTimeouts,
            Headers = { ["Authorization"] = $"Bearer {apiKey}" },
        };
        _logController.Log($"PrepareSurveyRequest -> URL: {call.Path}");
        // A reply that is invalid or can't be read becomes a blank DTO, so the callback runs
        // either way and never has to test for null.
        Send(call, reply => onComplete?.Invoke(
            CheckResponseValid(reply) && Json.TryRead(reply?.Body, out SurveyGetAssessmentResponseDTO? status) ? status : new()));
    }
}
