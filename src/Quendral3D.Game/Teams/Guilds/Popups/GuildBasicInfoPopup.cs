namespace Quendral3D.Game.Teams;

/// <summary>The details of the player's own team, from where they leave it or, as an officer, update it.</summary>
public sealed class GuildBasicInfoPopup : GuildPopup<GuildInfoBasicPopupArgs>
{
    private readonly GuildInfoItem _infoItem = new() { Anchor = Anchor.Top, Y = -500, Width = 1520 };
    private readonly GuildStatsItem _stats = new() { Anchor = Anchor.Top, Y = -1020 };
    private readonly GameButton _leaveButton;
    private readonly GameButton _updateButton;

    public GuildBasicInfoPopup()
    {
        _leaveButton = Choice("Leave", Palette.Red, x: -380, () => GoOn(() =>
            Controllers.PopupController.ShowGuildLeaveTeamWarningPopup(new(Args.GuildInfo, Args.OnNotLeaveGuild, Args.OnLeaveGuild))));
        _updateButton = Choice("Update", Palette.Green, x: 380, () => GoOn(() =>
            Controllers.PopupController.ShowGuildUpdatePopup(new(Args.GuildInfo, Args.OnUpdateGuild))));
        Interior = [Window("Team Info", height: 1720, [_infoItem, _stats, _leaveButton, _updateButton])];
    }

    protected override void ArrangePopup(GuildInfoBasicPopupArgs popupArgs)
    {
        var guild = popupArgs.GuildInfo.guild ?? new();
        _infoItem.Init(popupArgs.GuildInfo);
        _stats.Init(guild);
        string me = Controllers.UserController.GetUserId();
        _updateButton.Active = me == guild.leaderMemberId || me == guild.coLeaderMemberId;
        if (!_updateButton.Active)
            _leaveButton.X = 0;
    }

    private void GoOn(Action showNext)
    {
        ClosePopup(closeDark: false, showNext);
    }
}
