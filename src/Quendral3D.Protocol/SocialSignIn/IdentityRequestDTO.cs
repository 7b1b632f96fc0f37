namespace Quendral3D.Protocol;

/// <summary>A provider out of <see cref="AuthProviders"/> and, to sign in, an identity's code.</summary>
public sealed class IdentityRequestDTO
{
    public string provider = "";
    public string code = "";
}
