namespace Quendral3D.Protocol;

/// <summary>A Play Games id with its proof.</summary>
public sealed class GetUserDataWithGooglePlayGamesIdRequestDTO : BaseRequestDTO
{
    public string googlePlayGamesId = "";
    public string googlePlayGamesAuthToken = "";
}
