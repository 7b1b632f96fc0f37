namespace Quendral3D.Protocol;

/// <summary>Asks to connect a social account outside the account service.</summary>
public sealed class FbConnectRequestDTO : BaseRequestDTO
{
    public string jwt = "";
    public string fbId = "";
    public string accessToken = "";
}

/// <summary>The outcome of a social connect request.</summary>
public sealed class FbConnectResponseDTO : BaseResponseDTO
{
    public bool success;
    public string userId = "";
    public string password = "";
    public string nickname = "";
    public int trophy;
}
