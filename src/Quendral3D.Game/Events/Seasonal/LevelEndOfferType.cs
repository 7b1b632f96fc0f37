namespace Quendral3D.Game.Events;

/// <summary>What the level-end popup offers in exchange for a higher score.</summary>
public enum LevelEndOfferType
{
    None = 0,
    IAP = 1,
    RV = 2,
}
