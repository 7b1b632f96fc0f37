/*
 * Runs the boosters chosen before a level as a single routine on the board.
 * PreparePreLevelPowerUps clears the two used flags and belongs before StartUsePreLevelPowerUps,
 * which does not reset them. The routine drops choices that are out of stock, spends the rest in
 * turn, waits for the magnet or clock animation, and reports the flags through the callback. The
 * magnet, its items, the clock and the burst are kept in fields so that DestroyPreLevelPowerUps
 * can remove them when a restart cuts the routine short.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>Spends the chosen boosters on a freshly built board, one after the other, and then lets the level start.</summary>
public sealed class PreLevelPowerUpController(GamePlaySceneController level) : Node
{
    private const float LeadSeconds = 1;

    private const int MagnetTriples = 5;
    private const float MagnetPosY = 8, MagnetOffsetZ = 2, MagnetOffsetX = 6;
    private const float MagnetShowSeconds = 0.6f, MagnetPullSeconds = 0.4f, MagnetHideSeconds = 0.5f;
    private const float TripleIntervalSeconds = 0.066f;

    /// <summary>How far a pulled item may end from its pole, so that the items bunch up instead of hiding one another.</summary>
    private const float PoleScatter = 0.6f;

    private const int ExtraSeconds = 60;
    private const float ClockInitialScale = 0.04f, ClockShownScale = 1.4f, ClockCollectedScale = 0.2f;
    private const float ClockLegSeconds = 0.4f, CountUpSeconds = 1;
    private const float ShakeSeconds = 0.2f, ShakeStrength = 0.3f;
    private const float BurstSize = 110, BurstSeconds = 1;

    private List<PairMatchItem> _pulledItems = [];
    private MagnetItem? _magnet;
    private Element? _clock;
    private ParticleSpawner? _burst;
    private bool _magnetUsed;
    private bool _timerUsed;

    private static PowerUpController PowerUps => Controllers.PowerUpController;

    private CountdownBarUI CountdownBar => level.GameplayUI.CountdownBarUI;

    public void PreparePreLevelPowerUps() => (_magnetUsed, _timerUsed) = (false, false);

    /// <summary>The callback learns whether the magnet and the extra time were used; a restart before the end drops it.</summary>
    public void StartUsePreLevelPowerUps(Action<bool, bool, Progress?> onComplete) => Run(UsePreLevelPowerUps(onComplete));

    public void DestroyPreLevelPowerUps()
    {
        // The routine stops first, so that it cannot add a magnet, a clock or time to a level that
        // is being cleared. It then never reaches onComplete.
        StopAllRoutines();
        this.KillTweens();
        DestroyMagnet(matched: false);
        _clock?.Destroy();
        _burst?.Destroy();
    }

    private static Vector3 PoleFor(int itemIndex)
    {
        // Spreads a triple over both poles: place 0 goes left, place 1 right, and place 2
        // alternates with the triple. With three items to a triple, index 5 is triple 1, place 2,
        // and goes right, while index 8 is triple 2, place 2, and goes left. Two triples in a row
        // thus put three items on each pole.
        var (triple, place) = int.DivRem(itemIndex, PairMatchController.PairItemCount);
        bool isLeft = place == 0 || (place == 2 && triple % 2 == 0);
        var scatter = new Vector3(Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f));
        return (isLeft ? MagnetItem.LeftCollectPoint : MagnetItem.RightCollectPoint) + scatter * PoleScatter;
    }

    private IEnumerator<Wait> UsePreLevelPowerUps(Action<bool, bool, Progress?> onComplete)
    {
        // Some ways into a level skip the popup, which otherwise keeps empty boosters out of the choice.
        Controllers.UserController.GetLastSelectedPreLevelPowerUps().ToList().ForEach(PowerUps.DeselectIfOutOfStock);
        // The selection is read again after the stock check, so a booster that was just deselected
        // is left out. The sorted list is complete before the first booster is used, so spending
        // one cannot disturb the loop.
        foreach (var type in Controllers.UserController.GetLastSelectedPreLevelPowerUps().Order().ToList())
        {
            // An ad may still cover the board, for instance after a replay from the pause popup; a
            // booster is neither spent nor animated until it is gone.
            while (Controllers.AdvertisementController.IsInterstitialShown)
                yield return Wait.NextFrame;

            PowerUps.UsePowerUp(type);
            if (type is not (PowerUpTypes.Magnet or PowerUpTypes.ExtraTime))
                continue;

            yield return Wait.Seconds(LeadSeconds);
            // Yielding the inner routine holds the loop until its animation ends, so the magnet
            // and the clock never overlap.
            yield return Run(type == PowerUpTypes.Magnet ? UseMagnet() : UseExtraTime());
        }

        onComplete(_magnetUsed, _timerUsed, null);
    }

    private IEnumerator<Wait> UseMagnet()
    {
        var board = level.PairMatchController;
        // Held in the field from here on, because an interruption must still find and destroy
        // these items.
        _pulledItems = board.GetRandomPairMatchItemsWithTripletsAndRemoveFromList(MagnetTriples);
        var magnet = _magnet = board.Add(new MagnetItem());
        // Starts 6 units beyond the left border, slides to x = 0, and later leaves to 6 units
        // beyond the right border.
        magnet.Position = new Vector3(
            board.GetLeftBorderPosition().X - MagnetOffsetX, MagnetPosY, board.GetCenterBorderPosition().Z - MagnetOffsetZ);
        _magnetUsed = true;
        yield return magnet.MoveXTo(0, MagnetShowSeconds).SetEase(Ease.OutBack);

        var pull = Tween.Sequence(magnet);
        foreach (var (index, item) in _pulledItems.Index())
        {
            // Hanging comes before the tween, because PoleFor gives points in the magnet's own
            // space and LocalMoveTo needs the item to be its child by then.
            magnet.Hang(item);
            int triple = index / PairMatchController.PairItemCount;
            // Items of one triple move together, and each triple starts 0.066 s after the last:
            // the fifth starts at 4 × 0.066 = 0.264 s and arrives at 0.664 s.
            pull.Insert(triple * TripleIntervalSeconds, item.LocalMoveTo(PoleFor(index), MagnetPullSeconds).SetEase(Ease.InQuad));
        }

        yield return pull;
        yield return magnet.MoveXTo(board.GetRightBorderPosition().X + MagnetOffsetX, MagnetHideSeconds).SetEase(Ease.InBack);
        DestroyMagnet(matched: true);
    }

    /// <summary>
    /// Serves both endings: true after the full animation, false when the level is cleared.
    /// </summary>
    private void DestroyMagnet(bool matched)
    {
        foreach (var item in Enumerable.Reverse(_pulledItems))
            item.DestroyPairMatchItem(matched, secondsInLevel: 0);
        // Emptied so that a later cleanup does not destroy the same items again.
        _pulledItems = [];
        _magnet?.Destroy();
    }

    private IEnumerator<Wait> UseExtraTime()
    {
        var icon = CountdownBar.Icon;
        var clock = _clock = level.GameplayUI.Add(new ExtraTimeClock { Scale = ClockInitialScale });
        _timerUsed = true;
        // Two legs of 0.4 s: the clock grows in place, then shrinks while it flies to the
        // countdown icon. The time is added after both, when the clock arrives.
        yield return Tween.Sequence(clock)
            .Append(clock.ScaleTo(ClockShownScale, ClockLegSeconds).SetEase(Ease.OutBack))
            .Append(clock.ScaleTo(ClockCollectedScale, ClockLegSeconds))
            .Join(clock.FlyTo(icon.WorldPosition, ClockLegSeconds).SetEase(Ease.InBack));

        clock.Destroy();
        icon.ShakeScale(ShakeStrength, ShakeSeconds);
        level.IncreaseCountdownSeconds(ExtraSeconds, false);
        _burst = icon.Add(new ParticleSpawner(Effects.StarBurst) { Size = new Vector2(BurstSize) });
        _burst.PlayParticle(BurstSeconds);

        // Read after the increase, so the total already holds the extra time. With 100 seconds
        // left it is 160, and the text counts from 100 up to 160 within one second.
        int total = level.CurrentCountdownSeconds;
        yield return Tween.Value(
            this, total - ExtraSeconds, total, CountUpSeconds, shown => CountdownBar.UpdateCountdownSecondsText((int)shown));
        CountdownBar.UpdateCountdownSecondsText(total);
    }
}
