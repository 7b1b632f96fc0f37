namespace Quendral3D.Protocol;

/// <summary>A number of one booster: owned, granted or, in a delta, the change.</summary>
public sealed class PowerUpDTO
{
    public PowerUpTypes powerUpType;
    public int powerUpAmount;

    public PowerUpDTO()
    {
    }

    public PowerUpDTO(PowerUpTypes type, int amount)
    {
        powerUpType = type;
        powerUpAmount = amount;
    }
}
