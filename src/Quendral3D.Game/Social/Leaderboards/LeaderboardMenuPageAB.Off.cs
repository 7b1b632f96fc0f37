/*
 * Offers the leaderboard's menu page with its title alone, and fetches nothing.
 */
namespace Quendral3D.Game.Social;

public sealed class LeaderboardMenuPageAB : BaseMenuPage
{
    public LeaderboardMenuPageAB() : base(MenuPages.LeaderboardMenu) => Interior = [new PageTitle("Leaderboard")];
}
