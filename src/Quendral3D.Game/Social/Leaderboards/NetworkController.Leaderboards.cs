/*
 * Asks the backend for all the leaderboards in one request, which carries a country code and a
 * team id.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void GetAllLeaderboardsRequest(string countryCode, string teamId, Action<GetAllLeaderboardsResponseDTO>? onComplete) =>
        Send(LeaderboardEndpoints.GetAllLeaderboards, new() { teamId = teamId, countryCode = countryCode }, onComplete);
}
