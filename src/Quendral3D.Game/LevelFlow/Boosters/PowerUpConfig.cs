namespace Quendral3D.Game.LevelFlow;

/// <summary>How a booster is shown, and the gold that a pack of it costs.</summary>
public sealed record PowerUpConfig(
    PowerUpTypes PowerUpType, string PowerUpName, string PowerUpDescription, Sprite PowerUpSpriteSmall, int PowerUpRequiredGoldAmount)
{
    public static IReadOnlyList<PowerUpConfig> All { get; } =
    [
        new(PowerUpTypes.Hint, "Hint", "Makes a match for you!", "icons/hint", 120),
        new(PowerUpTypes.Shuffle, "Shuffle", "Tosses the pile to uncover hidden items!", "icons/shuffle", 90),
        new(PowerUpTypes.Magnet, "Magnet", "Pulls five matches off the board!", "icons/magnet", 200),
        new(PowerUpTypes.ExtraTime, "Extra Time", "Start with 60 more seconds!", "icons/extra-time", 150),
    ];

    /// <summary>The same drawing as the small one, since art is baked at whatever size it is shown.</summary>
    public Sprite PowerUpSpriteBig => PowerUpSpriteSmall;
}
