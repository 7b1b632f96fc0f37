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
