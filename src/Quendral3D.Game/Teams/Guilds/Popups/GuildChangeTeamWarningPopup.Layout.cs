namespace Quendral3D.Game.Teams;

public sealed partial class GuildChangeTeamWarningPopup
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

    private void AddTeam(GuildInfoDTO team, float x)
    {
        var guild = team.guild ?? new();
        _teams.Add(new Picture(GuildLook.BadgeOf(guild.badgeId)) { Box = (x, 60, 420, 420) });
        _teams.Add(new Lettering(ComputerMark.Inline(team.guildId, guild.guildName), TextSize.Caption) { Box = (x, -270, 700, 200), Wrap = true });
    }
}
