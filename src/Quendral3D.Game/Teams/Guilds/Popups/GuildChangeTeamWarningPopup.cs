namespace Quendral3D.Game.Teams;

/// <summary>Asks before the player gives up their team for another.</summary>
public sealed class GuildChangeTeamWarningPopup : GuildPopup<GuildChangeTeamAlertPopupArgs>
{
    private readonly Element _teams = new() { Y = 320 };

    public GuildChangeTeamWarningPopup() => Interior =
    [
        Window("Change Team?", height: 1800,
        [
            new Rays { Box = (420, 380, 660, 660) },
            _teams,
            new Picture("glyphs/arrow-right") { Box = (0, 380, 200, 200), Tint = Palette.Orange },
            new BodyText("You will leave your team to join this one. Continue?") { Box = (0, -260, 1400, 300) },
            Choice("Cancel", Palette.Red, x: -380, () => Choose(null)),
            Choice("Join", Palette.Green, x: 380, OnJoinButtonClicked),
        ], Palette.Orange),
    ];

    protected override void ArrangePopup(GuildChangeTeamAlertPopupArgs popupArgs)
    {
        AddTeam(popupArgs.CurrentGuildInfo, x: -420);
        AddTeam(popupArgs.NewGuildInfo, x: 420);
    }

    private void AddTeam(GuildInfoDTO team, float x)
    {
        var guild = team.guild ?? new();
        _teams.Add(new Picture(GuildLook.BadgeOf(guild.badgeId)) { Box = (x, 60, 420, 420) });
        _teams.Add(new Lettering(ComputerMark.Inline(team.guildId, guild.guildName), TextSize.Caption) { Box = (x, -270, 700, 200), Wrap = true });
    }

    private void OnJoinButtonClicked()
    {
        BeginRequest();
        Guilds.JoinGuild(Args.NewGuildInfo.guildId, (_, joined) =>
        {
            if (EndRequest() && joined is not null)
                Finish(() => Args.OnJoinGuild?.Invoke(joined));
        });
    }
}
