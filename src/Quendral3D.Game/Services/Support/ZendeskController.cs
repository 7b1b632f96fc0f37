/*
 * Opens the help desk's conversation and FAQ screens and asks it for news of replies. Both screens
 * receive a ticket context that Context gathers from the player, the device and the game at the
 * moment of the call, so nothing is kept between calls. The answer about replies travels back
 * through RequestUpdatesCallback.
 */
namespace Quendral3D.Game.Services;

/// <summary>The second way into the help desk, whose ticket form knows its fields by number.</summary>
public sealed class ZendeskController : Node
{
    private enum Field
    {
        /// <summary>
        /// Only this number is written out and the rest count up from it, so PlayerId is 1002 and
        /// DeviceId 1013. A name inserted in the middle would shift the numbers after it.
        /// </summary>
        PlayerName = 1001,
        PlayerId,
        Platform,
        DollarsSpent,
        SpentIn30Days,
        GameName,
        AppVersion,
        Device,
        Country,
        OsVersion,
        DeviceBrand,
        ProductName,
        DeviceId,
    }

    /// <summary>Told whether support has replied to one of the player's tickets.</summary>
    public Action<bool>? RequestUpdatesCallback { get; set; }

    [Named]
    public void OpenZendeskRequests() => Outside.HelpDesk.ShowConversation(Context());

    [Named]
    public void OpenZendeskHelpCenter() => Outside.HelpDesk.ShowFAQs(Context());

    /// <summary>
    /// The callback is looked up when the answer arrives, not when the question is asked, and hears
    /// true only if the answer equals true.
    /// </summary>
    [Named]
    public void CheckForRequestUpdates() => Outside.HelpDesk.CheckForUpdates(answer => RequestUpdatesCallback.SafeInvoke(answer == true));

    private static TicketContext Context()
    {
        var user = Controllers.UserController;
        Dictionary<Field, TicketField> fields = new()
        {
            [Field.PlayerName] = TicketField.Line(user.GetNickname()),
            [Field.PlayerId] = TicketField.Line(user.GetUserId()),
            [Field.Platform] = TicketField.Line("1"),
            [Field.DollarsSpent] = TicketField.Number(user.GetTotalPaymentAmount()),
            [Field.SpentIn30Days] = TicketField.Number(user.GetPlayerStats().GetLast30DaysSpendTotal()),
            [Field.GameName] = TicketField.Line("quendral_3d"),
            [Field.AppVersion] = TicketField.Line(Outside.Version),
            [Field.Device] = TicketField.Line(DeviceInfo.Model),
            [Field.Country] = TicketField.Line(user.GetCountry()),
            [Field.OsVersion] = TicketField.Line(DeviceInfo.OperatingSystem),
            [Field.DeviceBrand] = TicketField.Line(DeviceInfo.Model),
            [Field.ProductName] = TicketField.Line("Quendral3D"),
            [Field.DeviceId] = TicketField.Line(DeviceInfo.PublicId),
        };
        // The form wants its field numbers as text, so Field.Platform becomes the key "1003".
        return new TicketContext(new Dictionary<string, string>(), fields.ToDictionary(field => $"{(int)field.Key}", field => field.Value));
    }
}
