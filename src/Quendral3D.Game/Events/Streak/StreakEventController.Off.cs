/*
 * Answers the streak event's calls as if no event were running: the actions do nothing, and the
 * queries return false, zero or null. Callers can make these calls unconditionally, but have to
 * handle a null config.
 */
namespace Quendral3D.Game.Events;

public sealed partial class StreakEventController
{
    public void PlayerUsedPowerUp(PowerUpTypes powerUpType) { }

    public void LevelStarted() { }

    public void IncreaseStreakProgress(int timeLeftInLevel) { }

    public void AppQuit(int timeLeft) { }

    public bool GetUserCheckingOutNewRewards() => false;

    public bool ShouldShowStreakEventStarterPopup() => false;

    public bool IsEventActive() => false;

    public int GetStreakNumber() => 0;

    public void ContinueUsed() { }

    public void LevelFailed() { }

    public void ResetTempStreak() { }

    public StreakEventModelConfig? GetCurrentStreakEventConfig() => null;

    public bool GetNewRewardAvailable() => false;

    public void SetUserCheckingOutNewRewards() { }
}
