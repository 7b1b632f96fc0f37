/*
 * Shows one ranking title at a time from the boards it was last given. ShowRankings keeps the
 * boards, and the title buttons then refill the list from them without a new fetch. A host may
 * also pass rows straight to InitiliazeRanking, which bypasses the kept boards.
 */
namespace Quendral3D.Game.Social;

/// <summary>
/// The players of the world and of the country, without tabs or row menus. It shows its preloader until it is given boards.
/// </summary>
public class CompactBoard : Element
{
    private const float TitlesRoom = 195;

    private readonly RankingTitleButtons _titles;
    /// <summary>
    /// Moved by half of what it loses in height, 97.5 against 195, so that only the edge next to
    /// the titles gives way.
    /// </summary>
    private readonly BoardList _list = new() { Box = (0, -TitlesRoom / 2, 0, -TitlesRoom) };
    private readonly BoardNotice _warning = new("icons/warning");
    private readonly Preloader _preloader = new();
    private Dictionary<string, List<BasicRanking>>? _allRankings;

    public CompactBoard()
    {
        Anchor = Anchor.Fill;
        Children = [_titles = new RankingTitleButtons(FillCurrentTitle) { Y = -90 }, _list, _warning, _preloader];
    }

    public void ShowPreloader() => (_preloader.Active, _warning.Active) = (true, false);

    public void ShowWarning()
    {
        _preloader.Active = _list.Active = false;
        _warning.ShowFailure();
    }

    public void ShowRankings(Dictionary<string, List<BasicRanking>> allRankings)
    {
        _allRankings = allRankings;
        FillCurrentTitle();
    }

    public void InitiliazeRanking(List<BasicRanking> rows)
    {
        (_preloader.Active, _list.Active) = (false, true);
        _list.Fill(rows.Select(row => new LeaderboardItem(row, row.UserId == Controllers.UserController.GetUserId())));
    }

    /// <summary>
    /// Until boards have come, a press on a title changes no rows and leaves the preloader up. A
    /// title without a board gives an empty list.
    /// </summary>
    private void FillCurrentTitle()
    {
        if (_allRankings is not null)
            InitiliazeRanking(_allRankings.GetValueOrDefault(_titles.Current.ToString(), []));
    }
}
