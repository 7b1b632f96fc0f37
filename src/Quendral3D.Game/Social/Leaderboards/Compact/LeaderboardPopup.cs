namespace Quendral3D.Game.Social;

/// <summary>The players' boards in a popup, for the header's trophy and the end of an endless level.</summary>
public sealed class LeaderboardPopup : Popup
{
    public LeaderboardPopup() => Interior =
    [
        new Dialog("Leaderboard", height: 2960, OnCloseButtonClicked, Palette.Purple)
        {
            Width = 1860,
            Children = [new PanelLeaderboard { Box = (0, -55, -150, -340) }],
        },
    ];

    protected override void OnStart() => RankUpBadge.MarkScoreSeen();
}
