namespace Quendral3D.Game.Menu;

/// <summary>The scene between levels: five pages in a strip, between a fixed header and the bottom bar.</summary>
public sealed class MenuScene : Scene
{
    public MenuScene()
    {
        MenuUI = new MenuUI(StoreMenuPage, LifeMenuPage, MainMenuPage, GuildMenuPage, LeaderboardMenuPage);
        Canvas = new Canvas { Children = [new Backdrop("backgrounds/pattern"), MenuUI, Header] };
        Children = [Canvas, Controller = new MenuSceneController(this), new MenuScroll()];

        (Header.SettingsButton.OnClick, Header.SettingsButton.Sound) = (MainMenuPage.OnSettingButtonClicked, ClickSound.ByHandler);
        (Header.LeaderboardButton.OnClick, Header.LeaderboardButton.Sound) = (Controller.OnLeaderboardClicked, ClickSound.ByHandler);
        GoldBarUI.ShopButton.OnClick = () => Controller.OnStoreButtonClicked(ShowStoreLocations.MainMenu);
        MainMenuPage.RemoveAdsButton.OnClick = Controller.OnRemoveAdsButtonClicked;
        MainMenuPage.RateUsButton.OnClick = Controller.OnRateusButtonClicked;
    }

    /// <summary>The menu while it is the open scene: the way for any view to reach the gold bar, the life bar or a page.</summary>
    public static MenuScene? Current => Scenes.Active as MenuScene;

    public Canvas Canvas { get; }

    public MenuSceneController Controller { get; }

    public MenuUI MenuUI { get; }

    public MenuHeader Header { get; } = new();

    public GoldBarUI GoldBarUI => Header.GoldBarUI;

    public LifeBarUI LifeBarUI => Header.LifeBarUI;

    public StoreMenuPage StoreMenuPage { get; } = new();

    public LifeMenuPage LifeMenuPage { get; } = new();

    public MainMenuPage MainMenuPage { get; } = new();

    public GuildMenuPage GuildMenuPage { get; } = new();

    public LeaderboardMenuPageAB LeaderboardMenuPage { get; } = new();
}
