/*
 * Opens the FAQs or a conversation once the support log has been uploaded. Both go through
 * OpenAfterUpload, which waits for the link and has ContextWith gather the player's details for
 * the ticket at that moment. If the upload cannot start because of a file error, the help desk
 * opens all the same, with an empty link.
 */
namespace Quendral3D.Game.Services;

/// <summary>Opens the help desk, with the player's particulars and a link to a fresh copy of the support log.</summary>
public sealed class HelpshiftController : Node
{
    private static readonly string[] LastSeenAdSettings =
    [
        AdvertisementController.LastSeenBannerSetting, AdvertisementController.LastSeenRewardedSetting,
        AdvertisementController.LastSeenInterstitialSetting,
    ];

    /// <summary>
    /// While this is true, further requests are dropped, not queued, so repeated clicks open the
    /// help desk once.
    /// </summary>
    private bool _isUploadingLog;

    public void ShowConversation() => OpenAfterUpload(Outside.HelpDesk.ShowConversation);

    public void ShowFAQs() => OpenAfterUpload(Outside.HelpDesk.ShowFAQs);

    public void LeaveBreadcrumb(string breadcrumb) => Outside.HelpDesk.LeaveBreadcrumb(breadcrumb);

    public void Log(string message, string tag) => Outside.HelpDesk.Log(message, tag);

    private static TicketContext ContextWith(string logLink)
    {
        var user = Controllers.UserController;
        Dictionary<string, string> metadata = new() { ["supportlog"] = logLink };
        // The setting's own key serves as the metadata key.
        foreach (string setting in LastSeenAdSettings)
            metadata[setting] = Prefs.GetString(setting);
        return new TicketContext(metadata, new Dictionary<string, TicketField>
        {
            ["player_name"] = TicketField.Line(user.GetNickname()),
            ["player_id"] = TicketField.Line(user.GetUserId()),
            ["player_30d"] = TicketField.Number(user.GetPlayerStats().GetLast30DaysSpendTotal()),
            ["player_ltv"] = TicketField.Number(user.GetTotalLifeTimeValue()),
            ["game_name"] = TicketField.Line("Quendral3D"),
        });
    }

    private void OpenAfterUpload(Action<TicketContext> open)
    {
        if (_isUploadingLog)
            return;
        try
        {
            Controllers.SupportLogController.UploadLog(link =>
            {
                _isUploadingLog = false;
                open(ContextWith(link));
            });
            // Raised only after the call has returned, so an upload that throws leaves it false
            // and the next click can try again.
            _isUploadingLog = true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            string message = "Uploading support log exception " + problem;
            // Qualified, since a bare Log here means this class's own method.
            Engine.Log.Warning(message);
            Controllers.SupportLogController.Log(message, typeof(HelpshiftController));
            open(ContextWith(""));
        }
    }
}
