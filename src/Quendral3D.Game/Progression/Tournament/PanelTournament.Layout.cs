/*
 * Builds the tournament panel and fixes its measures. The banner, headers, list and result sit
 * under _standing, which stays hidden until ArrangeFor lays them out for a running or an ended
 * tournament. The player's pinned row lies beside the scrolling list inside the same well, and
 * each scroll asks again whether it should show. The list heights, the row pitch and the pinned
 * row's position depend on one another, so they must change together.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class PanelTournament
{
    private const float ListTop = -950, RowSpacing = 14, ListPadding = 24, ListInset = 16;
    /// <summary>
    /// From one row's top to the next: 190 + 14 = 204.
    /// </summary>
    private const float RowPitch = TournamentItem.RowHeight + RowSpacing;

    // Both lists end in the gap after a whole row, ten while running and eight above the result; the pinned row takes the last
    // slot's place.
    private const float RunningListHeight = ListInset + ListPadding + 10 * RowPitch - RowSpacing / 2;
    /// <summary>
    /// Comes to 16 + 24 + 8 * 204 - 7 = 1665, against 2073 while running. In the running list, 2073
    /// - 16 = 2057 high, row ten ends at 24 + 2040 - 14 = 2050, so the edge falls 7 into the gap of
    /// 14.
    /// </summary>
    private const float FinishedListHeight = ListInset + ListPadding + 8 * RowPitch - RowSpacing / 2;

    private readonly Column _rows = new() { Spacing = RowSpacing, Padding = (16, ListPadding) };
    private readonly Well _listWell;
    private readonly Element _standing;
    private readonly Element _result;
    private readonly FetchWarning _warning;
    private readonly Label _description = new Lettering(fontSize: TextSize.Body) { Box = (230, 110, 1060, 270), Wrap = true };
    private readonly Pill _timer = new("icons/clock") { Box = (250, -140, 660, 140) };
    /// <summary>
    /// Shares the timer's place in the banner; ArrangeFor shows one or the other.
    /// </summary>
    private readonly Label _rankText = new Lettering(fontSize: 190) { Box = (230, -130, 700, 230), Color = Palette.Yellow };
    private readonly RewardRow _prize = new() { Box = (-420, 0, 300, 300) };
    private readonly PrizeGlow _glow = new() { Box = (-420, 10, 520, 520) };
    /// <summary>
    /// Lies where the prize and its glow would be, so ShowResult shows it only when there is no
    /// prize.
    /// </summary>
    private readonly Label _noPrizeText = new BodyText("Better luck\nnext time!", TextSize.Caption) { Box = (-400, 0, 640, 240) };
    private readonly GameButton _claimButton;
    private readonly Preloader _preloader = new();

    public PanelTournament(TournamentPopup popup)
    {
        (_popup, Anchor, Size) = (popup, Anchor.Fill, new Vector2(-100, 0));
        _warning = new FetchWarning(popup.OnCloseButtonClicked);
        _countdown = new Countdown(this, () => Tournament.GetRemainingTimestampToTournamentFinish(), text => _timer.Text = text);
        List = new ScrollView(_rows) { Anchor = Anchor.Fill, Size = new(0, -ListInset) };
        List.Scrolled += ArrangePinnedRow;
        // The height is 0 until ArrangeFor sets it. The pinned row is centred (16 + 14 + 190) / 2
        // = 110 above the well's foot, so its lower edge is 15 up, just where row ten ends in an
        // unscrolled running list.
        _listWell = new Well { Anchor = Anchor.TopEdge, Pivot = new(0.5f, 1), Box = (0, ListTop, -100, 0), Children = [List, PinnedRow] };
        _claimButton = new GameButton { Box = (350, 0, 800, 270), OnClick = OnClaimTournamentRewardButtonClicked };
        _result = new Element { Anchor = Anchor.Bottom, Y = 335, Children = [_glow, _prize, _noPrizeText, _claimButton] };
        _standing = new Element { Anchor = Anchor.Fill, Active = false, Children = [NewBanner(), NewHeaders(), _listWell, _result] };
        Children = [_standing, _warning, _preloader, _sync];
    }

    public ScrollView List { get; }

    /// <summary>A copy of the player's row at the foot of the list, shown while the real one lies further down.</summary>
    public TournamentItem PinnedRow { get; } =
        new() { Anchor = Anchor.Bottom, Y = (ListInset + RowSpacing + TournamentItem.RowHeight) / 2, Active = false };

    /// <summary>
    /// Takes its columns from TournamentItem's constants, so that moving a column there moves its
    /// title too.
    /// </summary>
    private static Element NewHeaders() => new()
    {
        Anchor = Anchor.Top,
        Y = ListTop + 62,
        Children =
        [
            NewHeader("Rank", TournamentItem.RankX),
            NewHeader("Player", -330),
            NewHeader("Prize", TournamentItem.PrizeX),
            NewHeader("Stars", TournamentItem.StarsX),
        ],
    };

    private static BodyText NewHeader(string text, float x) => new(text, TextSize.Small) { Box = (x, 0, 260, 100), Wrap = false };

    private Showcase NewBanner()
    {
        var banner = new Showcase(Palette.Purple, "tournament/podium")
        {
            Anchor = Anchor.Top,
            Box = (0, -510, 1690, 600),
            Children = [_description, _timer, _rankText],
        };
        banner.Picture.Anchor = Anchor.Area(0.01f, 0.02f, 0.34f, 0.95f);
        return banner;
    }

    /// <summary>
    /// Must run before the list is filled, because the well's height decides where the pinned row
    /// lies and so whether it shows.
    /// </summary>
    private void ArrangeFor(bool isRunning)
    {
        _description.Text = isRunning ? "Collect stars to climb the ranking!" : "The tournament\nhas ended!";
        _listWell.Height = isRunning ? RunningListHeight : FinishedListHeight;
        (_standing.Active, _timer.Active) = (true, isRunning);
        _result.Active = _rankText.Active = !isRunning;
    }
}
