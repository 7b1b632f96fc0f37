namespace Quendral3D.Game.Events;

/// <summary>The contents of a seasonal bundle.</summary>
/// <param name="Currency">Gold.</param>
/// <param name="Boosters">The number of each booster.</param>
/// <param name="MultiplierTime">Minutes of the bought score multiplier.</param>
public sealed record SeasonalEventIAPBundleDTO(ProductTypes ProductType, int Currency, int Boosters, int MultiplierTime);
