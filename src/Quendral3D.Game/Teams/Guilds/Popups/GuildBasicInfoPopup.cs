namespace Quendral3D.Game.Teams;

/// <summary>The details of the player's own team, from where they leave it or, as an officer, update it.</summary>
public sealed partial class GuildBasicInfoPopup : GuildPopup<GuildInfoBasicPopupArgs>
{
    protected override void ArrangePopup(GuildInfoBasicPopupArgs popupArgs)
    {
        var guild = popupArgs.GuildInfo.guild ?? new();
        _infoItem.Init(popupArgs.GuildInfo);
        _stats.Init(guild);
        string me = Controllers.UserController.GetUserId();
        _updateButton.Active = me == guild.leaderMemberId || me == guild.coLeaderMemberId;
        if (!_updateButton.Active)
            CentreLeaveButton();
    }

    private void GoOn(Action showNext)
    {
        ClosePopup(closeDark: false, showNext);
    }
}
