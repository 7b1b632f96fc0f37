/*
 * Lays out the question around the team's badge. Leave sends a request first, while Stay calls
 * OnNotLeaveGuild and closes at once; the window's close button closes without that callback.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildLeaveTeamWarningPopup
{
    /// <summary>
    /// Has no sprite until ArrangePopup knows the team.
    /// </summary>
    private readonly Picture _badge = new() { Box = (0, 340, 460, 460) };

    public GuildLeaveTeamWarningPopup() => Interior =
    [
        Window("Leave Team?", height: 1700,
        [
            new Rays { Box = (0, 340, 740, 740) },
            _badge,
            new Picture("outcome/broken-heart") { Box = (240, 190, 280, 280), Rotation = -12 },
            new BodyText("Do you really want to leave?\nYour team will miss you!") { Box = (0, -180, 1400, 320) },
            Choice("Leave", Palette.Red, x: -380, OnLeaveButtonClicked),
            Choice("Stay", Palette.Green, x: 380, () => Choose(Args.OnNotLeaveGuild)),
        ], Palette.Orange),
    ];
}
