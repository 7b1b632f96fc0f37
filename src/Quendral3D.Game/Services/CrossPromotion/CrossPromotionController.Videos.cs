/*
 * Finds the clip for a video id and keeps its downloaded copy current. LoadClip tries the shipped
 * content, then the data folder, then the shipped fallback. ControlCachedVideos compares the copy
 * with the record, and Download replaces it when it is missing or old; a current copy or a
 * finished download sets IsAllVideosCached.
 */
using System.Text;

namespace Quendral3D.Game.Services;

public sealed partial class CrossPromotionController
{
    internal const string ShippedFolder = "CrossPromotion/Videos";

    private const string FallbackVideoId = "bricks_intro";
    private const int MaxVideoBytes = 256 * 1024;
    private const float DownloadRetrySeconds = 10;

    private bool _isCachedVideosControlled;

    /// <summary>The video as shipped or downloaded; until it has arrived, the one that the game always has.</summary>
    public static Clip LoadClip(string videoId) => Content.Exists(ShippedPath(videoId))
        ? Clip.Load(ShippedPath(videoId))
        : LoadCached(videoId) ?? Clip.Load(ShippedPath(FallbackVideoId));

    internal static string FallbackPath => ShippedPath(FallbackVideoId);

    private static string ShippedPath(string videoId) => $"{ShippedFolder}/{videoId}.json";

    /// <summary>
    /// The file holds the clip's JSON text, whatever its extension says.
    /// </summary>
    private static string CachedName(string videoId) => $"{videoId}.mp4";

    private static string VersionSetting(string videoId) => $"CrossPromotion-{videoId}";

    private static Clip? LoadCached(string videoId) => Clip.Parse(DataFolder.ReadText(CachedName(videoId)));

    /// <summary>Once in a run, downloads the record's video unless a current copy is there.</summary>
    private void ControlCachedVideos(CrossPromotionDTO config)
    {
        if (_isCachedVideosControlled)
            return;
        _isCachedVideosControlled = true;
        // The copy must be readable and its stored version no older than the record: version 5
        // serves a record stamped 5, but one stamped 6 is downloaded.
        if (LoadCached(config.videoId) is not null && Prefs.GetInt(VersionSetting(config.videoId)) >= config.updateTimestamp)
            IsAllVideosCached = true;
        else if (BackendAddress.Resolve(config.videoURL, Outside.BackendUrl) is { } url)
            Download(config, url);
        else
            Log.Alert($"Did not download {config.videoURL}, which is not on the backend.");
    }

    private void Download(CrossPromotionDTO config, string url) => Outside.Http.Send(new HttpCall(HttpMethod.Get, url), reply =>
    {
        if (IsDestroyed)
            return;
        // The body is checked before it is saved, so an unfit one never replaces a good copy. Each
        // failure leads to another try 10 real seconds later, without a limit on the number of
        // tries.
        if (reply is not { IsOk: true } || Encoding.UTF8.GetByteCount(reply.Body) > MaxVideoBytes || Clip.Parse(reply.Body) is null)
        {
            After(Wait.RealSeconds(DownloadRetrySeconds), () => Download(config, url));
            return;
        }

        // The file is written before its version, so an interruption between the two leaves the
        // old number and the video is downloaded again.
        DataFolder.WriteText(CachedName(config.videoId), reply.Body);
        Prefs.SetInt(VersionSetting(config.videoId), config.updateTimestamp);
        Log.Info($"Video with Id: {config.videoId} saved to: {DataFolder.PathOf(CachedName(config.videoId))}");
        IsAllVideosCached = true;
    });
}
