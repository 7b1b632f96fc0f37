/*
 * Keeps one row per applicant, found by user id, in step with the team's list of applicants.
 * Accepting or rejecting removes both the row and the list entry at once, before the backend is
 * asked.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildChatPage
{
    private readonly Dictionary<string, GuildApplyItem> _guildApplyItemsDict = [];

    public void AcceptApplyToGuild(string userId)
    {
        RemoveApplyItem(userId);
        Guilds.AcceptApplyGuild(userId, Player.GetGuildData().guildId ?? "", (_, _) =>
            Send(ChatMessageTypes.AcceptApplyGuild, new AcceptApplyGuildMessageDTO { userId = userId }));
    }

    public void RejectApplyToGuild(string userId)
    {
        RemoveApplyItem(userId);
        Guilds.RejectApplyGuild(userId, Player.GetGuildData().guildId ?? "", null);
    }

    // The team's copy follows the rows, since they are built from it again after a reconnection.
    private void AddApplyItem(string userId, string nickname)
    {
        // The check also protects callers that loop over this very list: adding to it there would
        // break their loop.
        if (Team?.appliedUsers is { } applicants && !applicants.Exists(applicant => applicant.userId == userId))
            applicants.Add(new ApplyGuildUserDTO { userId = userId, nickname = nickname });
        // A repeated application replaces its row instead of leaving one that the dictionary no
        // longer knows.
        RemoveItem(_guildApplyItemsDict, userId);
        _guildApplyItemsDict[userId] = _rows.Add(new GuildApplyItem(userId, nickname, AcceptApplyToGuild, RejectApplyToGuild));
    }

    private void RemoveApplyItem(string userId)
    {
        Team?.appliedUsers.RemoveAll(applicant => applicant.userId == userId);
        RemoveItem(_guildApplyItemsDict, userId);
    }
}
