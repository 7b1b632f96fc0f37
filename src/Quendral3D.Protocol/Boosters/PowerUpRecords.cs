namespace Quendral3D.Protocol;

/// <summary>The four boosters.</summary>
public enum PowerUpTypes : byte
{
    Hint = 1,
    Shuffle = 2,
    Magnet = 3,
    ExtraTime = 4,
}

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
