namespace Quendral3D.Protocol;

/// <summary>The timed offers shown in the menu.</summary>
public enum InAppOfferTypes
{
    None = 0,
    RemoveAdsOffer = 1,
    StarterOffer = 2,
}
