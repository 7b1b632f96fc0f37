/*
 * Finds a flag by looking for its sprite at each call, with the unknown flag as fallback.
 */
namespace Quendral3D.Game.Social;

public sealed partial class CountryFlagController
{
    public bool HasCountry(string countryCode) => countryCode.Length == 2;

    public Sprite GetCountryFlag(string? countryCode) => Sprite.Exists($"flags/{countryCode}") ? $"flags/{countryCode}" : "flags/unknown";
}
