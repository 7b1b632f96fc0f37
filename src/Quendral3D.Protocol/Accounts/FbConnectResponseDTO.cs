namespace Quendral3D.Protocol;

/// <summary>The outcome of a social connect request.</summary>
public sealed class FbConnectResponseDTO : BaseResponseDTO
{
    public bool success;
    public string userId = "";
    public string password = "";
    public string nickname = "";
    public int trophy;
}
