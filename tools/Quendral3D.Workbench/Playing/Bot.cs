using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Playing;

/// <summary>Plays the open level by pointer alone and at a human pace, acting only on items it can see.</summary>
public sealed class Bot(GameDriver game)
{
    private const double PickSeconds = 0.5;
    private const double RummageSeconds = 0.8;
    private const double IdleFrameSeconds = 0.1;

    /// <summary>How often the bot rummages for a whole triple before it risks a slot on a part of one.</summary>
    private const int Patience = 3;

    /// <summary>The board puts strays back once a second, so one that is out for longer is lost.</summary>
    private const double LongestStraySeconds = 3;

    private readonly BoardEye _eye = new(game.Gameplay.Board);
    private readonly Dictionary<PairMatchItem, double> _lastSeenInside = [];
    private readonly Random _random = Rng.Fork();
    private int _fruitlessLooks;

    /// <summary>Plays until the level has ended; true for a win.</summary>
    /// <exception cref="BrokenBoardException">An item left the walls, or the board cannot be finished.</exception>
    public bool PlayLevel()
    {
        CheckWholeTriples();
        while (game.Play.CurrentState == GameStates.InGame)
        {
            game.WatchAdIfAny();
            CheckWalls();
            Move();
        }

        return game.Play.FailType == default;
    }

    private void Move()
    {
        var tray = game.Tray.CountBy(kind => kind).ToDictionary();
        int freeSlots = game.Board.GetEmptyQuendrals().Count;
        var goals = game.Play.ScavengerHuntGoalController.GetGoalItemTypes();
        var kinds = game.Items.Where(item => !game.Board.IsPicked(item)).OrderByDescending(item => item.Position.Y)
            .GroupBy(item => item.PairMatchItemType)
            .OrderByDescending(kind => tray.GetValueOrDefault(kind.Key)).ThenByDescending(kind => goals.Contains(kind.Key)).ToList();

        List<List<PairMatchItem>> partial = [];
        foreach (var kind in kinds)
        {
            int missing = PairMatchController.PairItemCount - tray.GetValueOrDefault(kind.Key);
            if (missing > freeSlots)
                continue;

            var seen = kind.Where(item => _eye.Spot(item) is not null).Take(missing).ToList();
            if (seen.Count == missing)
            {
                Take(seen);
                return;
            }

            // Room for one whole triple is always kept.
            if (seen.Count > 0 && freeSlots - seen.Count >= PairMatchController.PairItemCount)
                partial.Add(seen);
        }

        if (++_fruitlessLooks > Patience && partial.MaxBy(seen => seen.Count) is { } best)
            Take(best);
        else
            Rummage();
    }

    private void Take(List<PairMatchItem> items)
    {
        _fruitlessLooks = 0;
        foreach (var item in items)
        {
            if (game.Play.CurrentState == GameStates.InGame && _eye.Spot(item) is { } point)
                game.ClickAt(point);
            Idle(PickSeconds);
        }
    }

    /// <summary>Sweeps the finger through the heap, which lifts and drops what it passes, and lets go off the board.</summary>
    private void Rummage()
    {
        var loose = game.Items.FindAll(item => !game.Board.IsPicked(item));
        if (loose.Count > 0 && _eye.Spot(loose[_random.Next(loose.Count)]) is { } from)
        {
            var to = game.Gameplay.Board.Camera.WorldToScreen(loose[_random.Next(loose.Count)].Position);
            game.Host.MovePointer(from);
            game.Host.SetButton(true);
            for (double elapsed = 0; elapsed < RummageSeconds; elapsed += IdleFrameSeconds)
            {
                game.Host.Frame(IdleFrameSeconds);
                game.Host.MovePointer(Vector2.Lerp(from, to, (float)(elapsed / RummageSeconds)));
            }

            game.Host.MovePointer(Vector2.Zero);
            game.Frames();
            game.Host.SetButton(false);
        }

        Idle(PickSeconds);
        CheckLastItemsReachable();
    }

    private void Idle(double seconds)
    {
        for (int frames = Maths.RoundToInt(seconds / IdleFrameSeconds); frames > 0; frames--)
            game.Host.Frame(IdleFrameSeconds);
    }

    private void CheckWholeTriples()
    {
        var counts = game.Items.CountBy(item => item.PairMatchItemType).ToDictionary();
        if (counts.Count == 0)
            throw new BrokenBoardException("The board is empty.");
        if (counts.FirstOrDefault(kind => kind.Value % PairMatchController.PairItemCount != 0) is { Value: > 0 } odd)
            throw new BrokenBoardException($"The board holds {odd.Value} of {odd.Key}.");

        foreach (var goal in game.Play.ScavengerHuntGoalController.Goals)
        {
            if (counts.GetValueOrDefault(goal.ItemType) < goal.ItemAmount * PairMatchController.PairItemCount)
                throw new BrokenBoardException($"The board holds too few of the goal {goal.ItemType}.");
        }
    }

    private void CheckWalls()
    {
        foreach (var item in game.Items)
        {
            if (game.Board.IsPicked(item) || !game.Board.IsOutOfBounds(item.Position))
                _lastSeenInside[item] = Time.Now;
            else if (!_lastSeenInside.TryAdd(item, Time.Now) && Time.Now - _lastSeenInside[item] > LongestStraySeconds)
                throw new BrokenBoardException($"{item.PairMatchItemType} is outside the walls at {item.Position}.");
        }
    }

    /// <summary>With a few items left nothing can bury them, so one that stays hidden lies where no click reaches.</summary>
    private void CheckLastItemsReachable()
    {
        const int FewItems = 6, ManyLooks = 20;
        if (game.Items.Count <= FewItems && _fruitlessLooks > ManyLooks
            && game.Items.Find(item => !game.Board.IsPicked(item) && _eye.Spot(item) is null) is { } hidden)
        {
            throw new BrokenBoardException($"No click can reach {hidden.PairMatchItemType} at {hidden.Position}.");
        }
    }
}
