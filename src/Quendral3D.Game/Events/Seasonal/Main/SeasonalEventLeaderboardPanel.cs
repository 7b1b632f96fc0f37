/*
 * Init fills the score and adds a row for each tier, then scrolls to the one the player has
 * reached. It adds rows without removing earlier ones, so it is meant to run once for each panel.
 */
namespace Quendral3D.Game.Events;

/// <summary>The player's score, and the tiers of the leaderboard with the player's place among them.</summary>
public sealed class SeasonalEventLeaderboardPanel : Element
{
    private readonly Column _tiers = new() { Padding = (10, 10) };
    private readonly Pill _score = new(null) { Anchor = Anchor.Top, Box = (300, -80, 560, 130) };
    private readonly ScrollView _scroll;

    public SeasonalEventLeaderboardPanel() => Children =
    [
        new BodyText("Your score") { Anchor = Anchor.Top, Box = (-330, -80, 600, 140) },
        _score,
        new Well
        {
            Anchor = Anchor.Fill,
            Box = (0, -90, 0, -180),
            Children = [_scroll = new ScrollView(_tiers) { Anchor = Anchor.Fill, Height = -16 }],
        },
    ];

    public void Init()
    {
        var leaderboard = Controllers.SELeaderboardController;
        (_score.Icon.Sprite, _score.Text) = (Controllers.SeasonalEventController.GetEventIcon(), $"{leaderboard.GetLeaderboardScore()}");

        int count =
            leaderboard.GetLeaderboardTiersCount(), achieved = leaderboard.GetTierAchieved(), percent = leaderboard.GetPercentToDisplay();
        foreach (var tier in Controllers.SeasonalEventController.GetLeaderboardTiers())
            _tiers.Add(new LeaderboardTierItem(tier, leaderboard.GetProgressInTier(tier.tier), tier.tier == achieved, percent));

        // The new rows must be laid out before the next line reads MaxOffset, which depends on
        // their total height.
        _tiers.RebuildLayout();
        // Tiers count from one: with 10 tiers, tier 1 gives an offset of 0, tier 4 a third of
        // MaxOffset and tier 10 all of it.
        _scroll.SnapTo(_scroll.MaxOffset * Maths.InverseLerp(1, count, achieved));
    }
}
