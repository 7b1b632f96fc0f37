namespace Quendral3D.Protocol;

/// <summary>A Facebook id with its proof.</summary>
public sealed class GetUserDataWithFacebookIdRequestDTO : BaseRequestDTO
{
    public string facebookId = "";
    public string facebookAccessToken = "";
}
