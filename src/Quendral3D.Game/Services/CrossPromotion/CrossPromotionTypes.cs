namespace Quendral3D.Game.Services;

/// <summary>The kind of ad that a cross-promotion video stands in for.</summary>
public enum CrossPromotionTypes
{
    Interstitial = 0,
    Rewarded = 1,
}
