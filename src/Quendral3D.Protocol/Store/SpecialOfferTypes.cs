/*
 * Gives each holiday offer a fixed number, with 0 for none.
 */
namespace Quendral3D.Protocol;

/// <summary>The holiday offers.</summary>
public enum SpecialOfferTypes
{
    None = 0,
    Christmas = 1,
    ValentinesDay = 2,
    Halloween = 3,
    Easter = 4,
}
