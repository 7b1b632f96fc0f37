namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void ClaimDailyRewardRequest(Action<ClaimDailyRewardResponseDTO>? onComplete) =>
        Send(DailyClaimEndpoints.ClaimDailyReward, new(), onComplete);

    public void ClaimWheelOfFortuneRequest(Action<ClaimWheelOfFortuneResponseDTO>? onComplete) =>
        Send(DailyClaimEndpoints.ClaimWheelOfFortune, new(), onComplete);

    public void GetTournamentDataRequest(int starAmountDelta, Action<GetTournamentResponseDTO>? onComplete) =>
        Send(TournamentEndpoints.GetTournamentData, new() { tournamentActive = true, starAmountDelta = starAmountDelta }, onComplete);

    public void ClaimTournamentRewardRequest(Action<BaseResponseDTO>? onComplete) =>
        Send(TournamentEndpoints.ClaimTournamentReward, new(), onComplete);

    public void UpdateTournamentProgressRequest(int starAmountDelta, Action<BaseResponseDTO>? onComplete) =>
        Send(TournamentEndpoints.UpdateTournamentProgress, new() { starAmountDelta = starAmountDelta }, onComplete);
}
