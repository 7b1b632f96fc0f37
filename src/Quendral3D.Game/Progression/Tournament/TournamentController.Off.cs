namespace Quendral3D.Game.Progression;

public sealed partial class TournamentController
{
    public bool IsUserAvailableToJoinTournament() => Controllers.UserController.GetUserLevel() > 10;
}
