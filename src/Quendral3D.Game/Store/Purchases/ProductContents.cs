using static Quendral3D.Protocol.ProductTypes;

namespace Quendral3D.Game.Store;

/// <summary>The goods inside a product, as both the granting and the views read them.</summary>
public readonly record struct ProductContents(int Gold, int InfiniteLifeMinutes = 0, int EachBooster = 0)
{
    /// <summary>The fixed contents; nothing for a product whose contents depend on the player or on an event.</summary>
    public static ProductContents Of(ProductTypes type) => type switch
    {
        Gold150 => new(150),
        Gold500 => new(500),
        Gold1000 => new(1000),
        Gold2000 => new(2000),
        Gold4000 => new(4000),
        Gold8000 => new(8000),
        BeginnerBundle => new(200, 60, 5),
        MasterBundle => new(500, 0, 5),
        SuperBundle => new(1000, 0, 10),
        MegaBundle => new(2000, 360, 20),
        GiantBundle => new(4000, 720, 40),
        LegendaryBundle => new(8000, 1440, 80),
        RemoveAdsOffer => new(200),
        SpecialDayOffer => new(1000, 2880, 10),
        IncrementalOffer1 => new(100, 60, 1),
        IncrementalOffer2 => new(250, 120, 2),
        IncrementalOffer3 => new(300, 240, 3),
        IncrementalOffer4 => new(600, 480, 6),
        IncrementalOffer8 => new(1000, 720, 10),
        IncrementalOffer9 => new(1500, 1080, 15),
        IncrementalOffer10 => new(2500, 1440, 25),
        IncrementalOffer11 => new(4000, 2160, 40),
        IncrementalOffer12 => new(6500, 2880, 65),
        IncrementalOffer13 => new(10000, 3600, 100),
        IncrementalOffer14 => new(16000, 5700, 160),
        IncrementalOffer15 => new(25000, 9000, 250),
        IncrementalOffer16 => new(36000, 13200, 360),
        IncrementalOffer17 => new(65000, 24000, 650),
        IncrementalOffer18 => new(110000, 38400, 1100),
        _ => default,
    };

    /// <summary>A new list with the same number of every booster, or an empty one.</summary>
    public List<PowerUpDTO> ListBoosters()
    {
        int amount = EachBooster;
        return amount > 0 ? [.. Enum.GetValues<PowerUpTypes>().Select(type => new PowerUpDTO(type, amount))] : [];
    }
}
