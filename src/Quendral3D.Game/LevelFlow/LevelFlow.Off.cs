/*
 * Provides the in-level interface with most of its calls doing nothing, so the countdown, star bar
 * and power-up items show no change when called. Calls that take a completion callback still pass
 * it on or invoke it, which keeps the level flow moving. Only scavenger levels have a visible
 * introduction, which fades in the goals and then previews them.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The in-level interface.</summary>
public sealed class GameplayUI(GamePlaySceneController play) : Element
{
    public CountdownBarUI CountdownBarUI { get; } = new();

    public GameplayStarBarUI GameplayStarBarUI { get; } = new();

    public PowerUpItemUI HintPowerUpItemUI { get; } = new();

    /// <summary>
    /// Always null, unlike the hint item, so callers must check before using it.
    /// </summary>
    public PowerUpItemUI? FreezeTimePowerUpItemUI => null;

    public void ShowBeforeGameUI(int userLevel) => StopAllRoutines();

    public void ShowInGameUI(LevelDTO? currentLevel, Progress? progress, Action? onComplete)
    {
        // A null level also takes this branch, so completion is reported at once; past it,
        // currentLevel is known to be non-null.
        if (currentLevel is not { levelType: LevelController.LevelType.Scavenger })
        {
            onComplete?.Invoke();
            return;
        }

        var goals = play.ScavengerHuntGoalController;
        goals.SetupGoals(progress, currentLevel.goalItems);
        goals.FadeTo(1, 0.5f);
        // The fade ends after 0.5 seconds, leaving 0.9 to read the goals before the preview, which
        // receives the completion callback.
        After(1.4f, () => goals.InitGoalPreviewAnimation(onComplete));
    }

    public void HideInGameUI() { }

    public void UpdateEventScoreUI(int score, float multiplier) { }
}

public sealed class CountdownBarUI : Element
{
    public void PrepareCountdown() { }

    public void StartCountdown() { }

    public void StopCountdown() { }

    public void HideCountdown() { }

    public void UpdateCountdownSecondsText(int seconds) { }
}

public enum CollectStarPlaces { InGame = 0, EndGame = 1 }

public sealed class GameplayStarBarUI : Element
{
    public void PrepareGameplayStarBarUI() { }

    public void SetCollectedStarCount(int count) { }

    public void CollectStarFromGivenPosition(Vector2 position) { }

    public void CollectComboRewardStarFromGivenPosition(Vector2 position) { }

    public void CollectStarAB(CollectStarPlaces place, float starValue) { }
}

public sealed class PowerUpItemUI : Element
{
    public void StartShowOffSequence() { }

    public void StopShowOffSequence() { }
}

public sealed class PreLevelPowerUpController(GamePlaySceneController play) : Node
{
    public GamePlaySceneController GamePlaySceneController => play;

    public void PreparePreLevelPowerUps() { }

    /// <summary>
    /// Reports back before returning, with both flags false and no progress.
    /// </summary>
    public void StartUsePreLevelPowerUps(Action<bool, bool, Progress?> onComplete) => onComplete(false, false, null);

    public void DestroyPreLevelPowerUps() { }
}

public sealed class PackRewardUI : Element
{
    /// <summary>
    /// Counts as closed immediately; the callback is required, as it is invoked without a null
    /// check.
    /// </summary>
    public void ShowPackRewardUI(Action onPackRewardUIClosed) => onPackRewardUIClosed();
}
