/*
 * Accepts subscribers to the tournament's finish but keeps no handler.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildTournamentController
{
    public event Action? OnGuildTournamentFinish { add { } remove { } }
}
