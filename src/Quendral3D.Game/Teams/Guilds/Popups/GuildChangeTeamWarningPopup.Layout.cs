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

    /// <summary>The team the player leaves on the left of the arrow, and the one they join on its right.</summary>
    private void ShowTeams(GuildInfoDTO leaving, GuildInfoDTO joining)
    {
        AddTeam(leaving, x: -420);
        AddTeam(joining, x: 420);
    }

    private void AddTeam(GuildInfoDTO team, float x)
    {
        var guild = team.guild ?? new();
        _teams.Add(new Picture(GuildLook.BadgeOf(guild.badgeId)) { Box = (x, 60, 420, 420) });
        // One line under each badge, shrunk to fit, so that both names stand level and a computer's mark stays beside its name.
        var name = _teams.Add(new Lettering(fontSize: TextSize.Caption) { Box = (x, -250, 740, 140), Plain = true });
        ComputerMark.ShowName(name, team.guildId, guild.guildName);
    }
}
