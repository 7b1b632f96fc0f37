namespace Quendral3D.Game.Teams;

/// <summary>One of the five tab pages of the team menu, in fine units. It is active while it is shown.</summary>
public abstract class GuildBasePage : Element
{
    protected GuildBasePage(GuildMenuPage menuPage) => (MenuPage, Anchor, Size, Active) = (menuPage, Anchor.Fill, new Vector2(-200), false);

    protected static UserController Player => Controllers.UserController;

    protected static GuildController Guilds => Controllers.GuildController;

    protected GuildMenuPage MenuPage { get; }

    protected bool IsMenuDragging => MenuPage.MenuUI.IsDraging;

    public virtual void HidePage() => Active = false;

    protected static void PlayClickButtonAudio() => BaseMenuPage.PlayClickButtonAudio();

    protected static void ShowInfoText(string text) => Controllers.InformationTextController.ShowInfoText(text);

    /// <summary>A list that fills the page but for some room above and below.</summary>
    protected static ScrollView ListOf(Column rows, float above, float below = 0) =>
        new(rows) { Anchor = Anchor.Fill, Box = (0, (below - above) / 2, 0, -above - below) };

    protected void HoldDuringSwipes(ScrollView list)
    {
        var menu = MenuPage.MenuUI;
        Action hold = () => list.CanScroll = false, free = () => list.CanScroll = true;
        Subscribe(() => menu.OnScrollPageStart += hold, () => menu.OnScrollPageStart -= hold);
        Subscribe(() => menu.OnScrollPageEnd += free, () => menu.OnScrollPageEnd -= free);
    }
}
