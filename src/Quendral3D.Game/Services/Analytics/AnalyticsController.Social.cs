/*
 * Reports what players do with each other and with the interface: connecting accounts, joining
 * teams, sending gifts and invites, and using screens. Calls go straight on to OrmelAnalytics, and
 * joining a team or sending an invite also sends an attribution token. Team reports take their
 * team from TeamData at the moment of the call.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    public void SocialConnect(string platform) => OrmelAnalytics.SocialConnect(User.GetUserId(), User.GetNickname(), platform);

    public void Social(string socialType)
    {
        // Only this exact, case-sensitive value has an attribution token; other social types go to
        // OrmelAnalytics alone.
        if (socialType == "join_team")
            Attribution.SendCustomEvent(EventTokens.JoinTeam);
        OrmelAnalytics.Social(socialType, TeamData());
    }

    public void GiftSent(string giftName, Product itemsReceived, string recipientID) =>
        OrmelAnalytics.GiftSent(new Reward(giftName, itemsReceived), recipientID, null, TeamData());

    public void GiftReceived(string giftName, Product itemsReceived, string senderId) =>
        OrmelAnalytics.GiftReceived(new Reward(giftName, itemsReceived), senderId, true, null, TeamData());

    public void InviteSent()
    {
        OrmelAnalytics.InviteSent();
        Attribution.SendCustomEvent(EventTokens.InviteSent);
    }

    public void InviteReceived(string senderId) => OrmelAnalytics.InviteReceived(senderId);

    public void SendItemActioned(string action, string itemID, string itemName, string itemType) =>
        OrmelAnalytics.ItemActioned(action, itemID, itemName, itemType, WithPlayer(null));

    /// <summary>
    /// Adds the current tournament's id to a copy of the extras, so the caller's dictionary stays
    /// as it was. The id is left out when the extras hold "rank" or when the player has no
    /// tournament id; the other overload then sends the result without a location.
    /// </summary>
    [Named]
    public void UIInteraction(UIAction action, string name, string type, Extras? additionalData)
    {
        Extras data = new(additionalData ?? []);
        if (!data.ContainsKey("rank") && User.GetTournamentData()?.tournamentBaseId is { Length: > 0 } tournamentId)
            data["tournamentID"] = tournamentId;
        UIInteraction(action, name, null, type, data);
    }

    public void UIInteraction(UIAction action, string name, string? location, string type, Extras? additionalData) =>
        OrmelAnalytics.UiInteraction(action.ToString(), name, location, type, additionalData);

    /// <summary>Hears of the notification that opened the game; nothing is reported about it.</summary>
    public void NotificationClicked(string notifName, Extras? additionalData = null)
    {
    }

    /// <summary>
    /// A player without a team is reported with an empty team_id, so the key is there either way.
    /// </summary>
    private static Extras TeamData() => new() { ["team_id"] = User.GetGuildData()?.guildId ?? "" };
}
