/*
 * Drives the popup controller through a simulated game that starts in the menu with its popups
 * dismissed. The tests ask for popups, let game time pass, and then compare what is on screen,
 * whether the backdrop shows, and the order of entries in _calls. Most popups come from
 * ShowMessage, whose close callback adds "<text> closed" to that shared list, so a popup dropped
 * without closing leaves no entry. Time must be passed between a request and its assertion,
 * because opening and closing run over several frames.
 */
namespace Quendral3D.Tests;

/// <summary>Popups queue, stack and answer the back key.</summary>
public sealed class PopupJourneys : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu().DismissPopups();
    private readonly List<string> _calls = [];

    private static PopupController Popups => Controllers.PopupController;

    /// <summary>
    /// Null when no popup is open or the open one is of another type, so comparing it with a text
    /// checks the type as well.
    /// </summary>
    private string? ShownMessage => (_game.Popup as MessagePopup)?.MessageText.Text;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WhilePausedEachEscapeClosesOnePopupInOrderAndADoubleClickConfirmsOnce()
    {
        // With game time stopped, popups must still open, close and confirm, or every step below
        // would stall.
        Time.Scale = 0;
        ShowMessage("one");
        ShowMessage("two");
        Popups.ShowGenericConfirmPopup(new GenericConfirmPopupArgs("Sure?", "Yes", () => _calls.Add("confirmed")));
        _game.Pass(0.3);
        Escape();
        Assert.Equal("two", ShownMessage);
        Escape();

        // The position is read once, so the second click lands on the same spot whatever the first
        // did to the button.
        var button = _game.WaitFor<GenericConfirmPopup>().Find<GameButton>()!.ScreenPosition;
        int soundsBefore = Audio.Played.Count;
        _game.ClickAt(button);
        _game.ClickAt(button);
        // The confirm action has not run straight after the clicks; it comes during the 0.2
        // seconds passed below, and only once.
        Assert.Equal(["one closed", "two closed"], _calls);
        Assert.Equal(Controllers.AudioController.ButtonAudioClip, Assert.Single(Audio.Played.Skip(soundsBefore)).Clip);

        _game.Pass(0.2);
        Assert.Equal(["one closed", "two closed", "confirmed"], _calls);
        Assert.False(Popups.IsBackdropShown);
    }

    [Fact]
    public void AStackedPopupGivesWayToTheHiddenOneAndASceneSwitchDropsThemAll()
    {
        Popups.AddPopupToQueue(new PopupArgs { PopupPrefab = () => new CountingPopup() });
        ShowMessage("waiting");
        // "waiting" stays queued behind this popup, while the stacked message covers it.
        var under = _game.WaitFor<CountingPopup>();
        ShowMessage("over", stack: true);
        _game.Pass(0.5);
        Escape();
        Assert.Same(under, _game.Popup);
        // The covered popup returns at full scale and alpha, and Inits still at 1 shows that it
        // was brought back, not initialised again.
        Assert.Equal((1, 1, 1), (under.Scale, under.Alpha, under.Inits));

        ShowMessage("over again", stack: true);
        _game.Pass(0.5);
        Time.Scale = 0;
        List<string> loaded = [];
        Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        Controllers.SceneLoadingController.OpenScene("GameplayScene", true);
        // The repeated request adds no second switch: each scene name appears once in the loaded
        // list.
        Controllers.SceneLoadingController.OpenScene("GameplayScene", true);
        _game.WaitForScene("GameplayScene");

        Assert.Equal(["EmptyScene", "GameplayScene"], loaded);
        // "over again" and "waiting" are dropped by the switch without their close callbacks, so
        // only the message closed by Escape is listed.
        Assert.Equal(["over closed"], _calls);
        Assert.Empty(Scenes.FindAll<Popup>());
        Assert.Equal((1, false), (Time.Scale, Popups.IsBackdropShown));
    }

    [Fact]
    public void AQueuedPopupKeepsTheFormThatHeldWhenItWasAskedFor()
    {
        ShowMessage("first");
        Controllers.ConfigController.PauseOneMoreChanceABStatus = 1;
        Popups.ShowPauseGamePopup(new PausePopupArgs(0, showAnimation: false, timeLeft: 60, 0, onReplay: null, onReturnHome: null));
        // The flag is turned off while the pause popup still waits behind "first"; the text is
        // found only if the flag was read at the request.
        Controllers.ConfigController.PauseOneMoreChanceABStatus = 0;
        Escape();

        _game.WaitFor<PauseGamePopup>();
        Assert.Contains("One More Chance?", _game.Texts);
    }

    [Fact]
    public void SkipItNoticesWhileTheIntroductionWaitsQueueItOnceAndOnlyItsShowingMarksItSeen()
    {
        var user = Controllers.UserController;
        user.SetSkipItsTutorialSeen(false);
        ShowMessage("first");
        // Two increases while "first" is open ask for the introduction twice. Queueing alone must
        // not mark it seen, and closing it once must leave no second copy.
        user.SetSkipIts(user.GetSkipIts() + 1);
        user.SetSkipIts(user.GetSkipIts() + 1);
        Assert.False(user.GetSkipItsTutorialSeen());

        Escape();
        var introduction = _game.WaitFor<SkipItsTutorialPopup>();
        Assert.True(user.GetSkipItsTutorialSeen());
        _game.Click(introduction.Find<CloseButton>()!);
        _game.WaitForNoPopup();
    }

    [Fact]
    public void RequestsMadeWhileAPopupOpensWaitUntilItIsVisible()
    {
        Popups.ShowMessagePopup(new MessagePopupArgs("first", onPopupOpen: () =>
        {
            // Inside the open callback the popup does not count as active yet. The message and the
            // close asked for here are held back, then the close runs first and "second" takes its
            // place.
            Assert.False(Popups.IsPopupActive());
            ShowMessage("second");
            Popups.CloseActivePopup(true, () => _calls.Add("first closed"));
        }));
        _game.Pass(0.6);

        Assert.Equal("second", ShownMessage);
        Assert.Equal(["first closed"], _calls);
        Assert.Single(Scenes.FindAll<Popup>());
    }

    [Fact]
    public void ASecondCloseJoinsTheRunningOneAndAHiddenPopupClosesOnlyItself()
    {
        ShowMessage("closing");
        _game.WaitFor<MessagePopup>().ClosePopup();
        // The popup is already closing, so this adds its callback to the running close: "joined"
        // follows "closing closed", with no second close.
        Popups.CloseActivePopup(true, () => _calls.Add("joined"));
        ShowMessage("hidden", stack: true);
        _game.Pass(0.6);
        var hidden = _game.Popup!;

        ShowMessage("visible", stack: true);
        _game.Pass(0.6);
        // Closing the covered popup destroys it and leaves "visible" on screen. The Escape below
        // then finds nothing to bring back, so the backdrop goes too.
        hidden.ClosePopup();
        Assert.Equal(("visible", true), (ShownMessage, hidden.IsDestroyed));

        Escape();
        Assert.Equal(["closing closed", "joined", "hidden closed", "visible closed"], _calls);
        Assert.False(Popups.IsBackdropShown);
    }

    [Fact]
    public void APopupThatCannotBeMadeGivesWayToTheOneItWasToCover()
    {
        ShowMessage("below");
        _game.Pass(0.6);
        Popups.AddPopupToQueue(new PopupArgs { Stack = true, PopupPrefab = () => throw new InvalidDataException() });
        // The factory runs while frames pass, not when the popup is queued, so its exception
        // surfaces here. The controller must recover afterwards and show "below" again.
        Assert.Throws<InvalidDataException>(() => _game.Pass(0.6));
        _game.Pass(0.6);
        Assert.Equal("below", ShownMessage);

        Escape();
        Assert.False(Popups.IsBackdropShown);
    }

    [Fact]
    public void EscapeLeavesTheNoConnectionPopupOpenAndASwitchRemovesALeftBackdrop()
    {
        Popups.ShowNoConnectionPopup();
        var popup = _game.WaitFor<NoConnectionPopup>();
        Escape();
        Assert.Same(popup, _game.Popup);

        // Closing with closeDark false leaves the backdrop up with no popup over it, which is the
        // state the scene switch has to clear.
        popup.ClosePopup(closeDark: false);
        _game.WaitForNoPopup();
        Assert.True(Popups.IsBackdropShown);
        Controllers.SceneLoadingController.OpenScene("GameplayScene", false);
        _game.WaitForScene("GameplayScene");
        Assert.False(Popups.IsBackdropShown);
    }

    [Fact]
    public void ASwitchMayUploadForFourMillisecondsAFrameUntilItsSceneIsActiveAndTwoAfterwards()
    {
        Assert.Equal(2, Runtime.UploadBudgetMilliseconds);
        List<int> budgets = [];
        Controllers.SceneLoadingController.OpenScene("GameplayScene", true);
        Scenes.ActiveSceneChanged += (_, next) => budgets.Add(Runtime.UploadBudgetMilliseconds);
        _game.Frames();
        // This is the first of three samples; the handler adds the other two, one for each change
        // of active scene.
        budgets.Add(Runtime.UploadBudgetMilliseconds);
        _game.WaitUntil(() => !Controllers.SceneLoadingController.IsSwitching);

        // Behind the curtain, and as the empty scene and then the level become active.
        Assert.Equal([4, 4, 4], budgets);
        Assert.Equal(2, Runtime.UploadBudgetMilliseconds);
    }

    private void ShowMessage(string text, bool stack = false) =>
        Popups.ShowMessagePopup(new MessagePopupArgs(text, onPopupClose: () => _calls.Add($"{text} closed")) { Stack = stack });

    /// <summary>
    /// Passes 0.6 seconds after the key, enough for the close and for the next popup's opening, so
    /// callers can assert at once.
    /// </summary>
    private void Escape()
    {
        _game.PressEscape();
        _game.Pass(0.6);
    }

    private sealed class CountingPopup : Popup
    {
        /// <summary>
        /// Counts initialisations, to tell a popup shown again from one set up anew.
        /// </summary>
        public int Inits { get; private set; }

        protected override void OnPopupInit() => Inits++;
    }
}
