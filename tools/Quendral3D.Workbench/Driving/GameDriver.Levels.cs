using Quendral3D.Workbench.Playing;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>The open gameplay scene.</summary>
    public GameplayScene Gameplay => Scenes.Active as GameplayScene ?? throw new InvalidOperationException("No level is open.");

    public GamePlaySceneController Play => Gameplay.GamePlaySceneController;

    public PairMatchController Board => Play.PairMatchController;

    /// <summary>The items still in play, on the board or in the tray.</summary>
    public List<PairMatchItem> Items => Board.GetInstantiatedPairMatchItemList();

    /// <summary>The kinds in the tray, from the left.</summary>
    public List<PairMatchItemTypes> Tray => Board.GetHoldingQuendrals().ConvertAll(slot => slot.HoldingPairMatchItem!.PairMatchItemType);

    /// <summary>A new player at a level, with its board accepting picks.</summary>
    public static GameDriver InLevel(int level, int seed = 1) => FromMenu(seed, game => game.StartLevel(level));

    public GameDriver SetLevel(int level)
    {
        Controllers.UserController.SetUserLevel(level);
        return this;
    }

    /// <summary>Opens a level, by default the player's, past any popup, and returns as soon as its board has been built.</summary>
    public GameDriver OpenLevel(int? level = null)
    {
        WaitThroughAds(() => !Controllers.SceneLoadingController.IsSwitching);
        DismissPopups();
        if (level is { } number)
            SetLevel(number);

        var previous = Scenes.Active;
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
        WaitThroughAds(() => Scenes.Active is GameplayScene && Scenes.Active != previous);
        return this;
    }

    /// <summary>Opens a level and waits until it can be played.</summary>
    public GameDriver StartLevel(int? level = null) => OpenLevel(level).WaitForPlay();

    /// <summary>Waits until a level is open and its board accepts picks.</summary>
    public GameDriver WaitForPlay()
    {
        WaitThroughAds(() => Scenes.Active is GameplayScene && Board.IsPairMatchActive && !Controllers.SceneLoadingController.IsSwitching);
        return this;
    }

    /// <summary>Clicks an item where it is seen. One that lies buried is first put on top of the heap.</summary>
    public void Pick(PairMatchItem item)
    {
        const float AboveTheHeap = 7;
        var eye = new BoardEye(Gameplay.Board);
        if (eye.Spot(item) is null)
        {
            item.Position = Gameplay.Board.Camera.ScreenPointToRay(Screen.Size / 2).AtHeight(AboveTheHeap);
            item.ResetAllVelocity();
            Frames(2);
        }

        ClickAt(eye.Spot(item) ?? throw new InvalidOperationException($"No click can reach {item.PairMatchItemType} at {item.Position}."));
    }

    /// <summary>Clicks one item of each kind in turn, without waiting for their flights.</summary>
    public void Pick(params IEnumerable<PairMatchItemTypes> kinds)
    {
        foreach (var kind in kinds)
            Pick(Items.Where(item => item.PairMatchItemType == kind && !Board.IsPicked(item)).MaxBy(item => item.Position.Y)!);
    }

    /// <summary>Clicks what is missing of a kind's triple and waits until it has left the game.</summary>
    public void Match(PairMatchItemTypes kind)
    {
        Pick(Enumerable.Repeat(kind, PairMatchController.PairItemCount - Tray.Count(held => held == kind)));
        WaitUntil(() => Board.GetRemainingMatches() == Board.GetRemainingMatchCount());
    }

    /// <summary>Wins at once, as the debug console does, and waits until the player's level has risen. The popups follow later.</summary>
    public void WinLevel()
    {
        int level = Controllers.UserController.GetUserLevel();
        Play.FinishGame(isWin: true);
        WaitThroughAds(() => Controllers.UserController.GetUserLevel() > level);
    }

    /// <summary>Runs the clock out and waits until the level has failed. The continue offer follows a second later.</summary>
    public void TimeOut()
    {
        Play.SetCountdownSeconds(0, updateCountdownText: true);
        WaitUntil(() => Play.CurrentState == GameStates.AfterGame);
    }

    /// <summary>Pays for the continue offer of a failed level and waits until play goes on.</summary>
    public void ContinueForGold()
    {
        ClickNamed("GoldContinue");
        WaitUntil(() => Popup is null && Board.IsPairMatchActive);
    }

    /// <summary>Declines the continue offer of a failed level and its warnings, and waits for the result popup.</summary>
    public void GiveUp()
    {
        var offer = WaitFor<TimeUpPopup>();
        var close = offer.Find<CloseButton>()!;
        while (Popup == offer)
        {
            Click<CloseButton>(button => button == close);
            Pass(1);
        }

        WaitFor<LevelEndPopup>();
    }

    /// <summary>Fills the tray with no three alike and waits until the level has failed. The level needs four kinds or more.</summary>
    public void FillTray()
    {
        var tray = Tray;
        var pairs = Items.Where(item => !Board.IsPicked(item)).GroupBy(item => item.PairMatchItemType)
            .SelectMany(kind => Enumerable.Repeat(kind.Key, PairMatchController.PairItemCount - 1 - tray.Count(held => held == kind.Key)));
        Pick([.. pairs.Take(Board.GetEmptyQuendrals().Count)]);
        WaitUntil(() => Play.CurrentState == GameStates.AfterGame);
    }
}
