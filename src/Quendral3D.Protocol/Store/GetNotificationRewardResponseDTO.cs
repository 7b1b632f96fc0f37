namespace Quendral3D.Protocol;

/// <summary>The gift behind a link. An empty title or message leaves the popup's own.</summary>
public sealed class GetNotificationRewardResponseDTO : BaseResponseDTO
{
    /// <summary>Minutes of infinite lives.</summary>
    public int lives;

    public int coins;
    public int hint;
    public int extratime;
    public int magnet;
    public int shuffle;
    public string title = "";
    public string message = "";
}
