namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    /// <summary>Reports a level's stars, with those that the backend has not confirmed yet. The callback is told of a failure only.</summary>
    public void UpdateEventsProgress(int starAmountDelta, Action<ReturnCodes>? onUpdateEventsProgress)
    {
        var user = Controllers.UserController;
        if (Controllers.TournamentController.IsUserJoinedTournament())
        {
            user.AddTournamentStarAmount(starAmountDelta);
            user.AddStarAmountDelta(starAmountDelta);
        }

        Controllers.NetworkController.UpdateEventsProgressRequest(user.GetStarAmountDelta(), 0, 0, answer =>
        {
            if (answer.Code != ReturnCodes.OK)
                onUpdateEventsProgress?.Invoke(answer.Code);
            else if (answer.updateTournamentProgressReturnCode == (int)ReturnCodes.OK)
                user.SetStarAmountDelta(0);
        });
    }
}
