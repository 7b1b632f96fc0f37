namespace Quendral3D.Game.Data;

/// <summary>Look-ups in the lists that hold one entry per booster kind.</summary>
internal static class PowerUpLists
{
    /// <summary>The entry of a kind, appended with amount 0 when the list has none.</summary>
    public static PowerUpDTO EntryFor(this List<PowerUpDTO> list, PowerUpTypes type) =>
        list.Find(entry => entry.powerUpType == type) ?? Append(list, new PowerUpDTO(type, 0));

    /// <inheritdoc cref="EntryFor(List{PowerUpDTO}, PowerUpTypes)"/>
    public static PowerUpUsageDTO EntryFor(this List<PowerUpUsageDTO> list, PowerUpTypes type) =>
        list.Find(entry => entry.powerUpType == type) ?? Append(list, new PowerUpUsageDTO(type, 0));

    private static T Append<T>(List<T> list, T entry)
    {
        list.Add(entry);
        return entry;
    }
}
