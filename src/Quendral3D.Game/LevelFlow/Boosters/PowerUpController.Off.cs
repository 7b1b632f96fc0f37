/*
 * Grants boosters directly through the user controller and lists none as unlocked.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class PowerUpController
{
    public void BuyPowerUpWithoutGold(PowerUpTypes type, int amount) => Controllers.UserController.IncreasePowerUpAmount(type, amount);

    public List<PowerUpTypes> GetUnlockedPowerUpTypesList() => [];
}
