/*
 * Answers for the tournament without running one: level 11 is the first to qualify, rewards are
 * empty and join handlers are dropped.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class TournamentController
{
    public bool IsUserAvailableToJoinTournament() => Controllers.UserController.GetUserLevel() > 10;

    public TournamentReward GetAppropriateTournamentReward(int tournamentRank) => new();

    public event Action? OnTournamentJoin { add { } remove { } }
}
