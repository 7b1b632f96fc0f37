/*
 * Fills the form from the team, sends the edits and, once they are accepted, copies them into the
 * same GuildInfo that the callback receives.
 */
namespace Quendral3D.Game.Teams;

/// <summary>Changes a team's description, status and required level.</summary>
public sealed partial class GuildUpdatePopup : GuildPopup<GuildUpdatePopupArgs>
{
    /// <summary>
    /// A missing guild is created and stored, so later reads and writes reach the same object.
    /// </summary>
    private GuildDTO Guild => Args.GuildInfo.guild ??= new();

    protected override void ArrangePopup(GuildUpdatePopupArgs popupArgs)
    {
        (_badge.Sprite, _name.Text) = (GuildLook.BadgeOf(Guild.badgeId), Guild.guildName);
        _settings.Show(Guild.guildDescription, Guild.status, Guild.minLevelRequirement);
    }

    private void OnUpdateButtonClicked()
    {
        BeginRequest();
        // Read once, so the values stored after the answer are exactly those sent.
        var (description, minLevel, status) = (_settings.DescriptionInput.Text, _settings.MinLevel, _settings.Status);
        Guilds.UpdateGuild(Args.GuildInfo.guildId, Guild.guildName, description, minLevel, status, code =>
        {
            if (!EndRequest() || code != ReturnCodes.OK)
                return;

            (Guild.guildDescription, Guild.minLevelRequirement, Guild.status) = (description, minLevel, status);
            Finish(() => Args.OnUpdateGuild?.Invoke(Args.GuildInfo));
        });
    }
}
