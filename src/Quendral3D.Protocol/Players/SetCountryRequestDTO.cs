namespace Quendral3D.Protocol;

/// <summary>The country a player picked.</summary>
public sealed class SetCountryRequestDTO : BaseRequestDTO
{
    public string countryCode = "";
}
