namespace Quendral3D.Game.Store;

/// <summary>The picture of each kind of reward. Lives show as energy to the players in that test.</summary>
public static class RewardIcons
{
    public static Sprite Gold => "icons/gold";

    public static Sprite SkipIt => "icons/skip-it";

    public static Sprite NoAds => "icons/no-ads";

    /// <summary>Ad-free time, as events pay it, as against the shop's lasting removal of ads.</summary>
    public static Sprite AdBlock => "rewards/ad-block";

    public static Sprite Life => $"icons/{LifeLook}";

    public static Sprite InfiniteLife => $"icons/{LifeLook}-unlimited";

    /// <summary>"life" or "energy", as the names of the art files have it.</summary>
    public static string LifeLook => Controllers.UserController.GetEnergyABStatus() == 1 ? "energy" : "life";

    public static Sprite Booster(PowerUpTypes type) => type switch
    {
        PowerUpTypes.Hint => "icons/hint",
        PowerUpTypes.Shuffle => "icons/shuffle",
        PowerUpTypes.Magnet => "icons/magnet",
        _ => "icons/extra-time",
    };

    /// <summary>A heap that grows with the amount.</summary>
    public static Sprite GoldPile(int amount) => amount switch
    {
        < 500 => "rewards/gold-1",
        < 1000 => "rewards/gold-2",
        < 2000 => "rewards/gold-3",
        < 4000 => "rewards/gold-4",
        < 8000 => "rewards/gold-5",
        _ => "rewards/gold-6",
    };

    public static Sprite Sticker(string? stickerId) => ProfileStickersConfig.Shipped.Find(stickerId)?.stickerImage ?? "icons/sticker";

    public static Sprite EventItem(PairMatchItemTypes item) => ModelSprite.Of(item.ToString());
}
