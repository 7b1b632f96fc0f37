namespace Quendral3D.Game.Social;

public sealed partial class CountryFlagController
{
    public bool HasCountry(string countryCode) => countryCode.Length == 2;
}
