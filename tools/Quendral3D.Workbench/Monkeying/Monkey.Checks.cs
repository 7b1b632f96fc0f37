/*
 * Judges the state the game is in and throws a MonkeyFinding when a rule is broken. Balances are
 * checked after each move, while the audit is rarer and runs in a fixed order. It ends any outage,
 * since a comparison needs a backend that answers, then plays its way back to an idle menu, and
 * only then syncs and compares both sides.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Monkeying;

public sealed partial class Monkey
{
    private static UserController User => Controllers.UserController;

    private static int Lives => Controllers.LifeController.GetCurrentLife();

    /// <summary>
    /// A menu that shows but takes no click is not home: a button of the scene itself must be
    /// reachable.
    /// </summary>
    private bool IsHome => Scenes.Active is MenuScene && _game.Popup is null && !Time.IsHeld
        && _game.Shown<Button>().Any(button => button.IsWithin(Scenes.Active) && GameDriver.IsReachable(button));

    /// <summary>
    /// Two stocks that differ only in order or in empty entries give the same text, which lets
    /// CompareWithBackend compare plain strings.
    /// </summary>
    private static string Describe(int level, int gold, int skipIts, IEnumerable<PowerUpDTO> boosters) =>
        $"level {level}, {gold} gold, {skipIts} skip-its, " + string.Join(", ",
            boosters.Where(stock => stock.powerUpAmount != 0).OrderBy(stock => stock.powerUpType)
                .Select(stock => $"{stock.powerUpAmount} {stock.powerUpType}"));

    private static void CheckBalances()
    {
        if (User.GetGold() < 0 || User.GetSkipIts() < 0 || Lives < 0 || User.GetPowerUpList().Any(stock => stock.powerUpAmount < 0))
            throw new MonkeyFinding($"A balance is negative: {DescribePlayer()}, {Lives} lives.");
    }

    private static string DescribePlayer() => Describe(User.GetUserLevel(), User.GetGold(), User.GetSkipIts(), User.GetPowerUpList());

    private void Audit()
    {
        if (_outageEndStep is not null)
            EndOutage();
        FindWayHome();
        CompareWithBackend();
    }

    private void FindWayHome()
    {
        // The ways are moves like those of a step and go through Act, so balances are still
        // checked and a quit still restarts the game. StepsTaken stands still meanwhile, so their
        // notes carry the number of the audited step.
        const int Tries = 2000;
        Action[] ways = [ClickSomethingLive, HeadHome, HeadHome, Escape, Idle, Idle, ClickAnywhere];
        for (int tried = 0; !IsHome; tried++)
        {
            if (tried == Tries)
                throw new MonkeyFinding($"No input leads back to the menu. On screen: {string.Join(" | ", _game.Texts)}");
            Act(ways[_random.Next(ways.Length)]);
        }
    }

    private void HeadHome()
    {
        var exit = _game.Shown<Button>().Find(button => GameDriver.IsReachable(button)
            && (button.Find<Label>()?.Text is "Home" or "Quit"
                || button.Find<Picture>()?.Sprite?.ToString() is "glyphs/home" or "glyphs/pause"));
        // With no exit in sight the move does nothing, but Act still passes a frame, after which
        // one may show.
        if (exit is null)
            return;

        Note($"click {Describe(exit)}");
        _game.Click(exit);
    }

    /// <summary>Only a settled sync is compared: one that is backing off, or was overtaken by a change, may still differ.</summary>
    private void CompareWithBackend()
    {
        const double SyncSeconds = 2;
        bool hasSynced = false;
        Action onSuccess = () => hasSynced = true;
        // Subscribed before the sync starts, so that a success reported during the call itself is
        // not missed.
        Controllers.SyncController.OnSyncSuccess += onSuccess;
        Controllers.SyncController.SyncNow();
        _game.Pass(SyncSeconds);
        Controllers.SyncController.OnSyncSuccess -= onSuccess;
        // An unsettled sync is no finding and leaves SyncsCompared as it was, so that figure can
        // be lower than the number of audits.
        if (!hasSynced || !Controllers.SyncController.IsUserFullySynced())
            return;

        var stored = _game.BackendPlayer.data;
        string inBackend = Describe(stored.currentLevel, stored.gold, stored.skipIts, stored.powerUps);
        if (inBackend != DescribePlayer())
            throw new MonkeyFinding($"After a sync the game has {DescribePlayer()}, but the backend {inBackend}.");
        SyncsCompared++;
    }

    /// <summary>How often game and backend were found to agree.</summary>
    public int SyncsCompared { get; private set; }
}
