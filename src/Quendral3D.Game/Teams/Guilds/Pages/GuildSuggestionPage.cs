/*
 * Lists the teams its caller hands to ShowPage and empties the list again on hiding, so that old
 * suggestions do not linger.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The teams that a player without one may join.</summary>
public sealed partial class GuildSuggestionPage : GuildListPage
{
    private static string Invitation => $"Join a team and get\n<color=red>free {GuildMenuPage.LivesWord}</color>!";

    public void ShowPage(List<GuildInfoDTO> guilds)
    {
        Active = true;
        UpdatePage(guilds);
    }

    public override void HidePage()
    {
        base.HidePage();
        UpdatePage([]);
    }
}
