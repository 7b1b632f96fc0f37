namespace Quendral3D.Protocol;

/// <summary>The name of the country the backend stored.</summary>
public sealed class SetCountryResponseDTO : BaseResponseDTO
{
    [Named]
    public string country = "";
}
