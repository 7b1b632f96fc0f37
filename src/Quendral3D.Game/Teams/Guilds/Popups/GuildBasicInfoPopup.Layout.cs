/*
 * Lays out the player's own team with Leave and Update. Both go through GoOn, which closes this
 * popup and then shows the next one, handing it the callbacks from Args.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildBasicInfoPopup
{
    private readonly GuildInfoItem _infoItem = new() { Anchor = Anchor.Top, Y = -500, Width = 1520 };
    private readonly GuildStatsItem _stats = new() { Anchor = Anchor.Top, Y = -1020 };
    private readonly GameButton _leaveButton;
    private readonly GameButton _updateButton;

    public GuildBasicInfoPopup()
    {
        // At 700 wide and 760 apart, the two buttons leave a gap of 60; without Update, Leave
        // moves to the middle.
        _leaveButton = Choice("Leave", Palette.Red, x: -380, () => GoOn(() =>
            Controllers.PopupController.ShowGuildLeaveTeamWarningPopup(new(Args.GuildInfo, Args.OnNotLeaveGuild, Args.OnLeaveGuild))));
        _updateButton = Choice("Update", Palette.Green, x: 380, () => GoOn(() =>
            Controllers.PopupController.ShowGuildUpdatePopup(new(Args.GuildInfo, Args.OnUpdateGuild))));
        Interior = [Window("Team Info", height: 1720, [_infoItem, _stats, _leaveButton, _updateButton])];
    }

    /// <summary>Leaving is the only choice of a player who may not update the team.</summary>
    private void CentreLeaveButton() => _leaveButton.X = 0;
}
