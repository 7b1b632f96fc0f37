namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    public MenuScene Menu => MenuScene.Current ?? throw new InvalidOperationException($"The menu is not open: {Whereabouts}");

    /// <summary>A player at a level, signed in and standing on the main page with no popup open.</summary>
    public static GameDriver InQuietMenu(int level = 1, int seed = 1) => FromMenu(seed, game => game.StandAtLevel(level));

    /// <summary>Moves the player in the menu to a level and enters the menu again, so that its bars fit, with no popup open.</summary>
    public GameDriver StandAtLevel(int level)
    {
        WaitForSync();
        if (level != Controllers.UserController.GetUserLevel())
        {
            Controllers.UserController.SetUserLevel(level);
            ReopenMenu();
        }

        return DismissPopups();
    }

    /// <summary>Starts a new visit to the menu, as a return from a level does, and leaves the popups it brings up open.</summary>
    public GameDriver ReopenMenu()
    {
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU, openWithFadeAnim: false);
        WaitForScene(GameConstants.TOKEN_SCENE_NAME_MENU);
        return this;
    }

    /// <summary>Clicks a page's tab and waits until the strip has come to rest on it.</summary>
    public BaseMenuPage OpenPage(MenuPages page)
    {
        var menu = Menu.MenuUI;
        bool hasArrived = false;
        menu.OnScrollPageSnap += OnSnap;
        Click(menu.TabOf(page));
        WaitUntil(() => hasArrived, description: page.ToString());
        menu.OnScrollPageSnap -= OnSnap;
        return menu.PageOf(page);

        void OnSnap(MenuPages snapped) => hasArrived |= snapped == page;
    }

    /// <inheritdoc cref="OpenPage(MenuPages)"/>
    public T OpenPage<T>() where T : BaseMenuPage => (T)OpenPage(Menu.Find<T>()!.MenuPage);
}
