/*
 * Shows the team's badge and, on Leave, asks the server and passes the suggested teams to
 * OnLeaveGuild.
 */
namespace Quendral3D.Game.Teams;

/// <summary>Asks before the player leaves their team.</summary>
public sealed partial class GuildLeaveTeamWarningPopup : GuildPopup<GuildLeaveTeamAlertPopupArgs>
{
    protected override void ArrangePopup(GuildLeaveTeamAlertPopupArgs popupArgs) =>
        _badge.Sprite = GuildLook.BadgeOf(popupArgs.GuildInfo.guild?.badgeId ?? 0);

    private void OnLeaveButtonClicked()
    {
        BeginRequest();
        Guilds.LeaveGuild(Args.GuildInfo.guildId, (_, suggestedGuilds) =>
        {
            // A null list leaves the popup open with its preloader off, so the player can choose
            // again.
            if (EndRequest() && suggestedGuilds is not null)
                Finish(() => Args.OnLeaveGuild?.Invoke(suggestedGuilds));
        });
    }
}
