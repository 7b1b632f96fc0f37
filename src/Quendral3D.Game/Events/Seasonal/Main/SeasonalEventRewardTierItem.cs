/*
 * Builds one row of the ladder from the event's rewards and the player's progress, both read once
 * in the constructor. The grand prize gets a larger card with a crown and a title, and other steps
 * get a numbered badge.
 */
namespace Quendral3D.Game.Events;

/// <summary>One step of the ladder: the points it takes and what it pays.</summary>
public sealed class SeasonalEventRewardTierItem : Card
{
    public SeasonalEventRewardTierItem(int index)
    {
        var seasonal = Controllers.SeasonalEventController;
        var progress = Controllers.UserController.GetSeasonalEventProgress();
        // Earned means reached, not claimed. With currentRewardIndex at 3, steps 0 to 2 are
        // earned, step 3 is under way with an orange badge, and later ones are grey.
        bool isGrandPrize = index + 1 == seasonal.GetGrandPrizeTier(), isEarned = index < progress.currentRewardIndex;
        var color = isEarned ? Palette.Green.Lighten(0.45f) : isGrandPrize ? Palette.Yellow : Palette.Cream;
        (Style, Size) = (Styles.Card(color), isGrandPrize ? new Vector2(1660, 356) : new Vector2(1610, 260));

        // Needs the Size set above: a common card of 260 gives 230, and the grand one of 356 is
        // capped at 300.
        var rewards = new SeasonalEventRewardItem { Box = (400, 10, 780, Math.Min(Height - 30, 300)) };
        rewards.InitializeSeasonalEventRewardItem(seasonal.GetReward(index), progress.seasonalEventClaimedRewardIndexes.Contains(index));
        Children =
        [
            new Pill(seasonal.GetEventIcon(), $"{seasonal.GetMatchScoreReq(index)}") { Box = (-290, isGrandPrize ? -70 : 8, 440, 130) },
            rewards,
        ];
        if (isGrandPrize)
        {
            Add(new Picture("icons/crown") { Box = (-680, 10, 230, 230) });
            Add(new Lettering("Grand Prize", 88) { Box = (-280, 100, 540, 120), OutlineColor = Palette.Ink });
        }
        else
        {
            var mark = isEarned ? Palette.Green : index == progress.currentRewardIndex ? Palette.Orange : Palette.Grey;
            Add(new Badge($"{index + 1}", mark) { Anchor = Anchor.Center, Box = (-680, 8, 150, 150) });
        }
    }
}
