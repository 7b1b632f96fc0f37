namespace Quendral3D.Game.Store;

/// <summary>The short layout of the shop, or all of it.</summary>
public enum StoreTypes : byte
{
    Basic = 10,
    Advanced = 20,
}
