/*
 * Shows both teams and, on Join, sends one join request for the new team, without a separate
 * request to leave.
 */
namespace Quendral3D.Game.Teams;

/// <summary>Asks before the player gives up their team for another.</summary>
public sealed partial class GuildChangeTeamWarningPopup : GuildPopup<GuildChangeTeamAlertPopupArgs>
{
    protected override void ArrangePopup(GuildChangeTeamAlertPopupArgs popupArgs) =>
        ShowTeams(popupArgs.CurrentGuildInfo, popupArgs.NewGuildInfo);

    private void OnJoinButtonClicked()
    {
        BeginRequest();
        Guilds.JoinGuild(Args.NewGuildInfo.guildId, (_, joined) =>
        {
            // EndRequest runs first, so a null answer still clears the preloader and leaves the
            // popup open.
            if (EndRequest() && joined is not null)
                Finish(() => Args.OnJoinGuild?.Invoke(joined));
        });
    }
}
