namespace Quendral3D.Protocol;

/// <summary>An identity with a new token, or one of the <see cref="AuthErrors"/>.</summary>
public sealed class IdentityResponseDTO
{
    public string error = "";
    public string id = "";
    public string token = "";
    public string code = "";
}
