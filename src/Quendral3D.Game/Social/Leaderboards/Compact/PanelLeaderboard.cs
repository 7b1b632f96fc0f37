/*
 * Runs from preloader to sync to fetch, and ends with either the boards or the warning. The player
 * boards are converted to BasicRanking rows under their old keys, by which CompactBoard finds a
 * title.
 */
namespace Quendral3D.Game.Social;

/// <summary>A compact board that syncs and fills itself when it starts.</summary>
public sealed class PanelLeaderboard : CompactBoard
{
    protected override void OnStart()
    {
        ShowPreloader();
        Add(new SyncWait()).Start(isSynced =>
        {
            if (isSynced)
                Controllers.RankingController.GetAllLeaderboards(OnGetAllLeaderboards);
            else
                ShowWarning();
        });
    }

    private void OnGetAllLeaderboards(ReturnCodes code, AllLeaderboards? boards)
    {
        // The answer may come after the panel is gone, when there is nothing left to fill.
        if (IsDestroyed)
            return;

        if (boards is null)
            ShowWarning();
        else
            ShowRankings(boards.Players.ToDictionary(board => board.Key, board => board.Value.ConvertAll(BasicRanking.Of)));
    }
}
