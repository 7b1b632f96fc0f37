namespace Quendral3D.Protocol;

/// <summary>The name of the country the backend stored.</summary>
public sealed class SetCountryResponseDTO : BaseResponseDTO
{
    public string country = "";
}
