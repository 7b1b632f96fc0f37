namespace Quendral3D.Protocol;

/// <summary>The operations that find the player to whom a social identity is bound.</summary>
public static class SocialLookupEndpoints
{
    public static readonly Endpoint<GetUserDataWithFacebookIdRequestDTO, SocialLookupResponseDTO> Facebook =
        new("/app/getUserDataWithFacebookId");

    public static readonly Endpoint<GetUserDataWithGooglePlayGamesIdRequestDTO, SocialLookupResponseDTO> GooglePlayGames =
        new("/app/getUserDataWithGooglePlayGamesId");

    public static readonly Endpoint<GetUserDataWithGameCenterIdRequestDTO, SocialLookupResponseDTO> GameCenter =
        new("/app/getUserDataWithGameCenterId");
}

/// <summary>A Facebook id with its proof.</summary>
public sealed class GetUserDataWithFacebookIdRequestDTO : BaseRequestDTO
{
    public string facebookId = "";
    public string facebookAccessToken = "";
}

/// <summary>A Play Games id with its proof.</summary>
public sealed class GetUserDataWithGooglePlayGamesIdRequestDTO : BaseRequestDTO
{
    public string googlePlayGamesId = "";
    public string googlePlayGamesAuthToken = "";
}

/// <summary>A Game Center id; it comes without proof, so the backend refuses it.</summary>
public sealed class GetUserDataWithGameCenterIdRequestDTO : BaseRequestDTO
{
    public string gameCenterId = "";
}

/// <summary>Whether an identity is bound to a player, whether that is the caller, and that player's record.</summary>
public sealed class SocialLookupResponseDTO : BaseResponseDTO
{
    public bool isUserExist;
    public bool isSameUser;
    public UserDataServerResponseDTO? userData;
}
