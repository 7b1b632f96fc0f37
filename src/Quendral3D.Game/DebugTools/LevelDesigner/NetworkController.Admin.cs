/*
 * Saves and fetches the level editor's data on the backend through admin requests. Each request
 * stores its callback in a field, PrepareAdminRequest builds the POST, and ReadAdminReply turns
 * the answer into an object or null. The callback runs on failure too, with a newly made response
 * in place of the missing one.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    private Action<BaseResponseDTO>? _onEditorLevelsSaved;
    private Action<GetEditorLevelResponseDTO>? _onEditorLevelsFetched;

    /// <summary>A second request before the first answer takes over the callback.</summary>
    [Named]
    public void SaveEditorLevelRequest(string username, List<LevelEditorSaveDTO> levelData, Action<BaseResponseDTO>? onComplete)
    {
        _onEditorLevelsSaved = onComplete;
        Send(PrepareAdminRequest(AdminPaths.SaveEditorLevels, new SaveEditorLevelRequestDTO { username = username, data = levelData }),
            reply => _onEditorLevelsSaved?.Invoke(ReadAdminReply<BaseResponseDTO>(reply) ?? new()));
    }

    /// <inheritdoc cref="SaveEditorLevelRequest"/>
    [Named]
    public void GetEditorLevelRequest(string username, Action<GetEditorLevelResponseDTO>? onComplete)
    {
        _onEditorLevelsFetched = onComplete;
        // The fallback names the base type on purpose: a bare new() would create a
        // FetchedEditorLevels, whose constructor sets success, and a failed reply would pass for a
        // good one.
        Send(PrepareAdminRequest(AdminPaths.GetEditorLevels, new SaveEditorLevelRequestDTO { username = username }),
            reply => _onEditorLevelsFetched?.Invoke(ReadAdminReply<FetchedEditorLevels>(reply) ?? new GetEditorLevelResponseDTO()));
    }

    private static T? ReadAdminReply<T>(HttpReply? reply) where T : class =>
        CheckResponseValid(reply) && Json.TryRead<T>(reply?.Body, out var response) ? response : null;

    private HttpCall PrepareAdminRequest(string path, AdminRequestBaseDTO request)
    {
        // The key goes in after the logging, so that no log ever holds it.
        _logController.Log($"PrepareAdminRequest -> URL: {path} - Data JSON: {Json.Write(request)} ");
        // This changes the caller's object, so the body has to be serialised again below.
        request.key = Outside.Settings["AdminKey"];
        return new HttpCall(HttpMethod.Post, Outside.BackendUrl + path, Json.Write(request)) { Timeouts = ConfiguredTimeouts };
    }

    /// <summary>A valid reply is a success unless it says otherwise.</summary>
    private sealed class FetchedEditorLevels : GetEditorLevelResponseDTO
    {
        /// <summary>
        /// The constructor runs before the JSON is applied, so a success value in the reply
        /// replaces this one and a reply without it keeps true.
        /// </summary>
        public FetchedEditorLevels() => success = true;
    }
}
