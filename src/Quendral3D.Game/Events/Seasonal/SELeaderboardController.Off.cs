/*
 * Gives callers a leaderboard reward check that does nothing.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SELeaderboardController
{
    public void CheckForLeaderboardRewards() { }
}
