/*
 * Builds one row of the leaderboard in its constructor and leaves it unchanged afterwards. The
 * left side is a piece of the climbing bar, with a lock or the player's own percentage on it, and
 * the right side is a card with the tier's percentage and reward. The bar piece is as tall as the
 * row, so stacked rows read as one bar.
 */
namespace Quendral3D.Game.Events;

/// <summary>One tier of the leaderboard: a stretch of the bar that the player climbs, and the tier's reward.</summary>
public sealed class LeaderboardTierItem : Element
{
    private const float RowHeight = 256, BarX = -700;

    /// <summary>
    /// The fill grows from the bottom edge: a fillAmount of 0.5 colours 128 of the 256 units.
    /// </summary>
    public LeaderboardTierItem(SELeaderboardTier tier, float fillAmount, bool showThumb, int percent)
    {
        Size = new Vector2(1660, RowHeight);
        // A smaller percentage is a better place. For a player at 30%, the top 10% tier is locked,
        // while the 30% and 50% tiers are open.
        bool isLocked = tier.topPercent < percent;
        var rewards = new SeasonalEventRewardItem { Box = (240, 10, 760, 200) };
        rewards.InitializeSeasonalEventRewardItem(tier.displayReward);
        Children =
        [
            new Solid(Palette.Navy) { Anchor = Anchor.Center, Box = (BarX, 0, 64, RowHeight) },
            new Solid(Palette.Green) { Anchor = Anchor.Bottom, Pivot = new(0.5f, 0), Box = (BarX, 0, 44, RowHeight * fillAmount) },
            new Card(showThumb ? Palette.Yellow : isLocked ? Palette.Cream : Palette.Green.Lighten(0.45f))
            {
                Box = (115, 0, 1380, RowHeight - 20),
                Children =
                [
                    new BodyText("Top", TextSize.Small) { Box = (-450, 74, 300, 90) },
                    new Lettering($"{tier.topPercent}%", TextSize.Heading) { Box = (-450, -24, 340, 160) },
                    rewards,
                    new IconButton("glyphs/info", round: true)
                    {
                        Name = "StickerInfo",
                        Box = (-215, 10, 130, 130),
                        Active = tier.displayReward.StickerID.Length > 0,
                        OnClick = OnInfoButtonClicked,
                    },
                ],
            },
            new Picture("icons/lock") { Box = (BarX, 0, 130, 130), Active = isLocked },
            new Badge($"{percent}%", Palette.Green) { Anchor = Anchor.Center, Box = (BarX, 0, 120, 120), Active = showThumb },
        ];
    }

    private static void OnInfoButtonClicked()
    {
        Controllers.PopupController.ShowSeasonalEventStickerInfoPopup();
    }
}
