/*
 * Ties each operation on a player to its path and to the types of its request and answer, so that
 * a caller cannot pair a path with the wrong body. Several operations share a type, and then only
 * the path tells them apart.
 */
namespace Quendral3D.Protocol;

/// <summary>The operations on the player's own data.</summary>
public static class PlayerEndpoints
{
    /// <summary>
    /// Must stay above UpdateNewPlayerData, which reads this field's Path: static fields are
    /// initialized in the order they are written, and below it this one would still be null.
    /// </summary>
    public static readonly Endpoint<UpdateUserDataRequestDTO, UpdateUserDataResponseDTO> UpdateUserData = new("/app/updateUserData");
    public static readonly Endpoint<GetUserDataRequestDTO, GetUserDataResponseDTO> GetUserData = new("/app/getUserData");
    /// <summary>
    /// Takes the same request type as GetUserData, so only the path decides whether the player is
    /// read or deleted.
    /// </summary>
    public static readonly Endpoint<GetUserDataRequestDTO, BaseResponseDTO> DeleteUserData = new("/app/deleteUserData");
    public static readonly Endpoint<SetNicknameRequestDTO, NicknameInfoDTO> SetUserNickname = new("/app/setUserNickname");
    public static readonly Endpoint<SetCountryRequestDTO, SetCountryResponseDTO> SetUserCountryCode = new("/app/setUserCountryCode");
    public static readonly Endpoint<LevelCompleteRequestDTO, BaseResponseDTO> SetUserProgress = new("/app/setUserProgress");
    public static readonly Endpoint<ProfanityCheckRequestDTO, ProfanityCheckInfoDTO> ProfanityCheck = new("/app/profanityCheck");
    public static readonly Endpoint<SendGameInstallRequestDTO, BaseResponseDTO> SendGameInstall = new("/app/sendGameInstallRequest");
    public static readonly Endpoint<LevelAnalyticsDTO, BaseResponseDTO> LevelAnalytics = new("/app/levelAnalytics");
    /// <summary>
    /// Turns HasSession off, unlike the other operations here, and its path lacks their /app
    /// prefix.
    /// </summary>
    public static readonly Endpoint<FbConnectRequestDTO, FbConnectResponseDTO> FbConnect = new("/fbConnect") { HasSession = false };

    /// <summary>The same operation as <see cref="UpdateUserData"/>, with the shorter body of a new player.</summary>
    public static readonly Endpoint<UpdateUserDataNewPlayerRequestDTO, UpdateUserDataResponseDTO> UpdateNewPlayerData =
        new(UpdateUserData.Path);

    /// <summary>Answers with the bare statistics, signed with an empty salt.</summary>
    public static readonly Endpoint<GetPlayerStatsRequestDTO, PlayerStatsDTO> GetPlayerStats =
        new("//app/getPlayerStats") { SupportLogPrefix = "GetPlayerStats HTTP Response: " };
}
