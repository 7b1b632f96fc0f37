/*
 * Plays the game by weighted random moves until a number of steps is reached or something throws.
 * Run prepares a player, and then each step picks a move and hands it to Act, which performs it,
 * passes a frame, records the screen and checks the balances. Audits come at fixed intervals and
 * after the last step. The monkey's choices come from one seeded Random, so an added, dropped or
 * reordered draw changes what a known seed plays.
 */
using Quendral3D.Workbench.Driving;
using Quendral3D.Workbench.Playing;

namespace Quendral3D.Workbench.Monkeying;

/// <summary>Plays at random with everything a player or a bad day can do to the game. The same seed repeats the same run.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int RememberedSteps = 30;
    private const int StepsBetweenAudits = 1000;

    private static readonly int[] StartLevels = [1, 4, 9, 14, 21, 27, 36, 52, 104];
    private static readonly string[] Words =
        ["Robin", "team", "a", "   ", "<color=red>x", "Zoë ✓", "'; --", "1234567890123456789012345678"];

    private readonly GameDriver _game;
    private readonly Random _random;
    private readonly Queue<string> _lastSteps = new();
    /// <summary>
    /// Keyed by description and not by element, so counts outlive a scene, and controls that look
    /// alike share one.
    /// </summary>
    private readonly Dictionary<string, int> _clicksByControl = [];
    private readonly (int Weight, Action Act)[] _moves;
    /// <summary>
    /// The step at which the stopped backend starts again; null while no outage is on.
    /// </summary>
    private int? _outageEndStep;

    public Monkey(int seed)
    {
        _random = new Random(seed);
        var start = GameDriver.DefaultStart.AddHours(_random.Next(365 * 24));
        _game = new GameDriver(seed, start) { GetsProfileAnnouncement = true }.WithLiveEvents();
        // The weights add up to 9223, so a Restart, at 8, is picked about once in 1150 steps.
        _moves =
        [
            (5200, ClickSomethingLive), (500, DoubleClick), (400, ClickAnywhere), (400, Drag), (150, Wheel), (300, TypeText), (350, Escape),
            (900, Idle), (700, HeadForALevel), (250, FinishLevel),
            (40, StepAway), (15, JumpClock), (10, BeginOutage), (8, Restart),
        ];
    }

    /// <summary>The names of the scenes and popups that came up.</summary>
    public SortedSet<string> ScreensSeen { get; } = [];

    public int StepsTaken { get; private set; }

    public IEnumerable<string> LastSteps => _lastSteps;

    /// <summary>Throws at the first error: a <see cref="MonkeyFinding"/> or the game's own exception.</summary>
    public void Run(int steps, Action<int>? onAudit = null)
    {
        _game.LaunchToMenu().WaitForSync().SetLevel(StartLevels[_random.Next(StartLevels.Length)]);
        Controllers.UserController.AddGold(_random.Next(5000), "monkey");
        _game.Relaunch();

        // StepsTaken is never reset, so the number given is a total for this monkey and not for
        // one call.
        while (StepsTaken < steps)
        {
            StepsTaken++;
            Act(PickMove());
            // Without an outage the end step is null, and a comparison with null is false.
            if (StepsTaken >= _outageEndStep)
                EndOutage();
            // For 2500 steps the audits come after 1000, 2000 and 2500; a run shorter than the
            // interval still gets one.
            if (StepsTaken % StepsBetweenAudits == 0 || StepsTaken == steps)
            {
                Audit();
                onAudit?.Invoke(StepsTaken);
            }
        }
    }

    public void Dispose() => _game.Dispose();

    private Action PickMove()
    {
        int roll = _random.Next(_moves.Sum(move => move.Weight));
        // The roll is used up weight by weight until it falls below zero. A roll of 5300 is 100
        // after the first move and -400 after the second, so it picks DoubleClick. The highest
        // roll is one less than the sum, so a move is found for each roll.
        return _moves.First(move => (roll -= move.Weight) < 0).Act;
    }

    private void Act(Action move)
    {
        move();
        _game.Host.Frame(_random.Range(0.01f, 0.12f));
        ScreensSeen.Add(_game.Popup?.Name ?? Scenes.Active.Name);
        CheckBalances();
        // A random click may quit the game, and the run has to go on after it.
        if (Runtime.IsQuitRequested)
            Restart();
    }

    private void Note(string action)
    {
        // Moves write their note before they act, so the step that throws is the last one in the
        // queue.
        _lastSteps.Enqueue($"{StepsTaken} in {_game.Popup?.Name ?? Scenes.Active.Name}: {action}");
        if (_lastSteps.Count > RememberedSteps)
            _lastSteps.Dequeue();
    }

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;

    private void ClickSomethingLive() => _game.ClickAt(Aim("click"));

    private void DoubleClick()
    {
        // Aimed only once: the second click lands on the same point even when the first has put
        // something else there.
        var point = Aim("double-click");
        _game.ClickAt(point);
        _game.ClickAt(point);
    }

    private Vector2 Aim(string verb)
    {
        const float ItemShare = 0.95f;
        // When no item can be aimed at, outside play or with none in sight, the choice falls
        // through to the controls.
        if (_random.NextSingle() < ItemShare && AimAtItem() is { } item)
        {
            Note($"{verb} an item at {item}");
            return item;
        }

        // Rarely clicked controls are preferred, or the close buttons would keep the monkey out of every corner.
        var control = Scenes.FindAll<Element>()
            .Where(element => element is Button or TextInput or Slider && GameDriver.IsReachable(element))
            .MinBy(element => (1 + _clicksByControl.GetValueOrDefault(Describe(element))) * _random.NextSingle());
        Note($"{verb} {(control is null ? "nothing" : Describe(control))}");
        if (control is null)
            return AnyPoint();

        // This count feeds the score above, where the lowest wins. A control clicked nine times
        // draws between 0 and 10 and a new one between 0 and 1, so the old one is still chosen now
        // and then.
        _clicksByControl[Describe(control)] = _clicksByControl.GetValueOrDefault(Describe(control)) + 1;
        return GameDriver.VisibleRectOf(control).Center;
    }

    /// <summary>
    /// Only the letters of the label go in, so a number that changes in it does not start a new
    /// count.
    /// </summary>
    private static string Describe(Element control) =>
        $"{control} {string.Concat(control.Find<Label>()?.Text.Where(char.IsLetter) ?? [])} {control.Find<Picture>()?.Sprite}";

    /// <summary>Mostly an item of a kind that is in the tray already, so that levels get somewhere before they are lost.</summary>
    private Vector2? AimAtItem()
    {
        // Limits the search for a visible spot to the best few items; if all of them are hidden,
        // the result is null.
        const int Looks = 8;
        if (!IsPlaying)
            return null;

        // The random part stays below one, so it only breaks ties: a kind with two in the tray
        // ranks before a kind with one. Spots are looked up one by one, and the search ends at the
        // first visible item.
        var (eye, tray) = (new BoardEye(_game.Gameplay.Board), _game.Tray);
        return _game.Items.Where(item => !_game.Board.IsPicked(item))
            .OrderByDescending(item => tray.Count(kind => kind == item.PairMatchItemType) + _random.NextSingle())
            .Take(Looks).Select(eye.Spot).FirstOrDefault(spot => spot is not null);
    }

    private bool IsPlaying => Scenes.Active is GameplayScene && _game.Popup is null && _game.Play.CurrentState == GameStates.InGame
        && _game.Board.IsPairMatchActive && !Controllers.SceneLoadingController.IsSwitching && !Time.IsHeld;

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Note($"click at {point}");
        _game.ClickAt(point);
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drag from {from} to {to}");
        _game.Drag(from, to, _random.Range(0.02f, 0.25f));
    }

    private void Wheel()
    {
        Note("wheel");
        _game.Host.MovePointer(AnyPoint());
        _game.Host.TurnWheel(_random.Next(-8, 5));
    }

    private void TypeText()
    {
        string word = Words[_random.Next(Words.Length)];
        Note($"type \"{word}\"");
        // A field that has the focus already is not clicked again, and with no field in reach the
        // keys are sent all the same.
        if (_game.Shown<TextInput>().Find(GameDriver.IsReachable) is { IsFocused: false } field)
            _game.Click(field);
        _game.Type(word);
        _game.Press(_random.Next(2) == 0 ? Key.Enter : Key.Backspace);
    }

    private void Escape()
    {
        // In a level it pauses, and a pause mostly ends in giving up.
        if (IsPlaying && _random.Next(4) > 0)
            return;

        Note("Escape");
        _game.PressEscape();
    }

    private void Idle()
    {
        Note("wait");
        // At most one extra frame in a level and nine elsewhere, as the upper bound is exclusive;
        // waiting in a level uses up its clock.
        for (int frames = _random.Next(IsPlaying ? 2 : 10); frames > 0; frames--)
            _game.Host.Frame(Time.MaxDelta);
    }

    /// <summary>The few buttons that lead into a level would otherwise be clicked no more often than the shop's many.</summary>
    private void HeadForALevel()
    {
        if (_game.Shown<Label>().Find(label => label.Text is "Play" or "Next" or "Home" && GameDriver.IsReachable(label)) is not { } label)
            return;

        Note($"click \"{label.Text}\"");
        _game.Click(label);
    }

    /// <summary>Random picks seldom win and never outlast the clock, and much of the game lies beyond both.</summary>
    private void FinishLevel()
    {
        if (!IsPlaying)
            return;

        // Three of the four values win.
        bool wins = _random.Next(4) > 0;
        Note(wins ? "win the level" : "run out of time");
        if (wins)
            _game.Play.FinishGame(isWin: true);
        else
            _game.Play.SetCountdownSeconds(0, updateCountdownText: true);
    }

    /// <summary>
    /// The exponent is random, not the span, so short and long spans are about equally likely: 0
    /// gives a second, 2 gives 100 seconds and 5.7 gives nearly six days.
    /// </summary>
    private TimeSpan AnySpan() => TimeSpan.FromSeconds(Math.Pow(10, _random.Range(0, 5.7f)));

    private void StepAway()
    {
        var away = AnySpan();
        Note($"lose focus for {away}");
        _game.StepAway(away);
    }

    private void JumpClock()
    {
        // One jump in four goes backwards.
        var jump = AnySpan() * (_random.Next(4) == 0 ? -1 : 1);
        Note($"move the clock by {jump}");
        _game.Clock.ShiftWallClock(jump);
    }

    private void BeginOutage()
    {
        // A second outage would overwrite the end step of the one under way.
        if (_outageEndStep is not null)
            return;

        Note("stop the backend");
        _game.Backend.Stop();
        // Lasts 5 to 119 steps, unless an audit ends it sooner.
        _outageEndStep = StepsTaken + _random.Next(5, 120);
    }

    private void EndOutage()
    {
        Note("start the backend");
        _game.Backend.Start();
        // Must be cleared, or Run would start the backend again at each later step.
        _outageEndStep = null;
    }

    /// <summary>
    /// Serves both as a move and as the answer to a quit. It does not end an outage, so a launch
    /// can fall into one.
    /// </summary>
    private void Restart()
    {
        var away = AnySpan();
        Note($"restart after {away}");
        _game.Relaunch(away);
    }
}
