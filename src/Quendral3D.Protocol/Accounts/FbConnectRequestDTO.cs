namespace Quendral3D.Protocol;

/// <summary>Asks to connect a social account outside the account service.</summary>
public sealed class FbConnectRequestDTO : BaseRequestDTO
{
    public string jwt = "";
    public string fbId = "";
    public string accessToken = "";
}
