namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>The texts of the buttons with which a player accepts whatever a popup has to give, in order of preference.</summary>
    private static readonly string[] AcceptingTexts = ["Claim", "Collect", "No Thanks", "Tap to Continue", "Continue", "OK", "Accept"];

    public GameDriver SetStock(PowerUpTypes booster, int amount)
    {
        Controllers.UserController.IncreasePowerUpAmount(booster, amount - Controllers.PowerUpController.GetStock(booster));
        return this;
    }

    /// <summary>Clicks through ads, prizes and notices, as a player who wants to get on would, until something has come about.</summary>
    public void ClickThroughUntil(Func<bool> condition, double limitSeconds = 90,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        const double LookSeconds = 0.4;
        for (double waited = 0; Ad is not null || !condition(); waited += LookSeconds)
        {
            if (waited > limitSeconds)
                throw new TimeoutException($"Clicked for {limitSeconds} s in {Whereabouts} without getting to: {description}");

            if (Ad is not null)
                WatchAd();
            else
                ClickWayOn();
            Pass(LookSeconds);
        }
    }

    /// <summary>Goes from a level that has ended to its result popup by pointer, declining the continue offer after a loss.</summary>
    public LevelResultPopup ReachResult()
    {
        ClickThroughUntil(() => Popup is LevelResultPopup);
        return WaitFor<LevelResultPopup>();
    }

    /// <summary>Goes by pointer from the main page or a result popup to the pre-level popup, through the menu if it must.</summary>
    public PreLevelPowerUpPopup ReachPreLevelPopup()
    {
        if (Popup is LevelResultPopup)
            Click<GameButton>(button => button.Text is "Next" or "Try Again");

        while (Popup is not PreLevelPowerUpPopup)
        {
            ClickThroughUntil(() => Popup is PreLevelPowerUpPopup || CanPressPlay());
            if (Popup is null)
                Click(Menu.MainMenuPage.PlayButton);
            if (Popup is LifePopup)
                throw new InvalidOperationException("The player has no life to play with.");
        }

        return WaitFor<PreLevelPowerUpPopup>();

        bool CanPressPlay() => Popup is null && MenuScene.Current is { } menu && IsReachable(menu.MainMenuPage.PlayButton);
    }

    /// <summary>Presses Play on the pre-level popup and waits until the new board accepts picks.</summary>
    public GameDriver PressPlay()
    {
        var attempt = (Scenes.Active as GameplayScene)?.GamePlaySceneController.LevelTrackingStats;
        Click<GameButton>(button => button.Text == "Play" && button.FindAncestor<PreLevelPowerUpPopup>() is not null);
        WaitThroughAds(() => Scenes.Active is GameplayScene && Play.LevelTrackingStats != attempt);
        return WaitForPlay();
    }

    private void ClickWayOn()
    {
        Element? stage = Popup ?? (Element?)Shown<PackRewardUI>().FirstOrDefault();
        if (stage is null or LevelResultPopup or PreLevelPowerUpPopup || stage.Scale < 1)
            return;

        var labels = stage.FindAll<Label>().FindAll(label => label.FindAncestor<RVButton>() is null && IsReachable(label));
        var way = AcceptingTexts.Select(text => (Element?)labels.Find(label => label.Text.Equals(text, StringComparison.OrdinalIgnoreCase)))
            .Prepend(stage.FindAll<CloseButton>().Find(IsReachable))
            .FirstOrDefault(control => control is not null);
        if (way is not null)
            Click(way);
        else if (stage is not (TimeUpPopup or PackRewardUI))
            ClickAt(Screen.Size * new Vector2(0.5f, 0.02f));
    }
}
