namespace Quendral3D.Game.Store;

/// <summary>The contents of a flash-sale product.</summary>
/// <param name="Currency">Gold.</param>
/// <param name="Boosters">The number of each booster.</param>
/// <param name="InfiniteLifeTime">In hours.</param>
public sealed record FlashSaleBundleDTO(ProductTypes ProductType, int Currency, int Boosters, int InfiniteLifeTime);
