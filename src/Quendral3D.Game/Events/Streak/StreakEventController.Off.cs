namespace Quendral3D.Game.Events;

public sealed partial class StreakEventController
{
    public void PlayerUsedPowerUp(PowerUpTypes powerUpType) { }
}
