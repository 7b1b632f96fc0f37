namespace Quendral3D.Game.Social;

/// <summary>One tab of the leaderboard page: a list of rows below some room for a header. It starts hidden.</summary>
public abstract class LeaderboardBasePage : Element
{
    protected LeaderboardBasePage(float headerRoom)
    {
        (Anchor, Active) = (Anchor.Fill, false);
        List = Add(new BoardList { Box = (0, -headerRoom / 2, 0, -headerRoom) });
    }

    protected BoardList List { get; }

    /// <summary>A tap that is really the end of a swipe between the menu's pages must do nothing.</summary>
    protected bool IsMenuDragging => FindAncestor<MenuUI>()?.IsDraging != false;

    public abstract void ShowPage(AllLeaderboards boards, RankingTitles title);

    public virtual void HidePage() => Active = false;

    protected static void PlayClickButtonAudio() => Controllers.AudioController.PlayButtonSound();
}
