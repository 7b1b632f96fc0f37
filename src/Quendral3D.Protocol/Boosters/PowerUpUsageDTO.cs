/*
 * Pairs a booster with its use count; the parameterless constructor leaves both at 0, which is no
 * named booster.
 */
namespace Quendral3D.Protocol;

/// <summary>How often one booster was used.</summary>
public sealed class PowerUpUsageDTO
{
    public PowerUpTypes powerUpType;
    public int powerUpUsageAmount;

    public PowerUpUsageDTO()
    {
    }

    public PowerUpUsageDTO(PowerUpTypes type, int amount)
    {
        powerUpType = type;
        powerUpUsageAmount = amount;
    }
}
