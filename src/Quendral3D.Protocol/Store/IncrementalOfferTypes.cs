/*
 * Numbers the ladder's steps with explicit values that jump from 4 to 8, so a value is not a
 * position: IncrementalOffer8 is the fifth step after None.
 */
namespace Quendral3D.Protocol;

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
