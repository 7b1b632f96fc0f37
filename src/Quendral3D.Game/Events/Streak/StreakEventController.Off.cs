namespace Quendral3D.Game.Events;

public sealed partial class StreakEventController
{
    public void PlayerUsedPowerUp(PowerUpTypes powerUpType) { }

    public void LevelStarted() { }

    public void IncreaseStreakProgress(int timeLeftInLevel) { }

    public void AppQuit(int timeLeft) { }

    public bool GetUserCheckingOutNewRewards() => false;

    public bool ShouldShowStreakEventStarterPopup() => false;
}
