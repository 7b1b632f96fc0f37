namespace Quendral3D.Game.Services;

/// <summary>The promoted game and its video; "{backend}" in an address stands for the backend's origin.</summary>
public sealed class CrossPromotionDTO
{
    public string gameId = "";
    public string videoId = "";
    public string videoURL = "";
    public string gameTitle = "";
    public string googlePlayURL = "";
    public string appStoreURL = "";
    public string googlePlayURLRewardedVideo = "";
    public string appStoreURLRewardedVideo = "";

    /// <summary>The version of the video; a higher one is downloaded again.</summary>
    public int updateTimestamp;

    public bool shouldShowCrossPromotionVideo;
}
