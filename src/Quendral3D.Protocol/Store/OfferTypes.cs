namespace Quendral3D.Protocol;

/// <summary>The timed offers shown in the menu.</summary>
public enum InAppOfferTypes
{
    None = 0,
    RemoveAdsOffer = 1,
    StarterOffer = 2,
}

/// <summary>The holiday offers.</summary>
public enum SpecialOfferTypes
{
    None = 0,
    Christmas = 1,
    ValentinesDay = 2,
    Halloween = 3,
    Easter = 4,
}

/// <summary>The steps of the offer ladder, in ascending order.</summary>
public enum IncrementalOfferTypes
{
    None = 0,
    IncrementalOffer1 = 1,
    IncrementalOffer2 = 2,
    IncrementalOffer3 = 3,
    IncrementalOffer4 = 4,
    IncrementalOffer8 = 8,
    IncrementalOffer9 = 9,
    IncrementalOffer10 = 10,
    IncrementalOffer11 = 11,
    IncrementalOffer12 = 12,
    IncrementalOffer13 = 13,
    IncrementalOffer14 = 14,
    IncrementalOffer15 = 15,
    IncrementalOffer16 = 16,
    IncrementalOffer17 = 17,
    IncrementalOffer18 = 18,
}
