/*
 * Breaks a reward down into goods, each an icon with a text, and shows them as a row of tiles.
 * InitializeSeasonalEventRewardItem builds the list through GoodsOf and keeps it, and
 * DoubledRewardNumUI later pairs it with the tiles by position to animate the amounts. It must
 * therefore be initialised before doubling, and goods and tiles must stay in the same order.
 */
namespace Quendral3D.Game.Events;

/// <summary>A seasonal reward and its additional rewards as a row of tiles, ticked once it has been claimed.</summary>
public sealed class SeasonalEventRewardItem : RewardRow
{
    /// <summary>More kinds of booster than this show as one bundle.</summary>
    private const int MostSingleBoosters = 3;

    private static readonly Doubling GoldDoubling = new("", CountSeconds: 0.8f, Scale: 1.1f, ScaleSeconds: 1);
    private static readonly Doubling BoosterDoubling = new("+", CountSeconds: 0.5f, Scale: 1.3f, ScaleSeconds: 0.5f);
    /// <summary>
    /// Rises to full swell at 0.4 of the time and falls back to 0, so a tile ends at the size it
    /// started with.
    /// </summary>
    private static readonly Curve Swell = new((0, 0), (0.4f, 1), (1, 0));

    private List<Good> _goods = [];

    /// <summary>Shows only the reward itself, without its additional rewards.</summary>
    public bool IsPreview { get; init; }

    /// <summary>Takes the lettering of the running event; off for a reward of an earlier one.</summary>
    public bool UsesEventStyle { get; init; } = true;

    public void InitializeSeasonalEventRewardItem(SeasonalEventReward? reward, bool isClaimed = false)
    {
        // A null reward gives an empty row. A preview takes only the first part, the step's own
        // reward, which can still yield several tiles.
        _goods = [.. (reward?.Parts ?? []).Take(IsPreview ? 1 : int.MaxValue).SelectMany(GoodsOf)];
        Show(_goods.Select(good => (good.Icon, good.Text)));
        foreach (var tile in Tiles)
        {
            if (UsesEventStyle)
                tile.Label.OutlineColor = Controllers.SeasonalEventController.GetTextStyle(TextStyle.General).TextMat.Outline;
            if (isClaimed)
                tile.Add(new Picture("icons/check") { Anchor = Anchor.Area(0.58f, 0.55f, 1.03f, 1) });
        }
    }

    /// <summary>Counts gold and boosters up to twice their amount.</summary>
    public void DoubledRewardNumUI()
    {
        foreach (var (good, tile) in _goods.Zip(Tiles))
        {
            // Unlocked items, infinite lives and stickers have no doubling and stay as they are.
            if (good.Doubling is not { } doubling)
                continue;

            // Changes only the label: 50 gold counts from 50 to 100, and a booster from +2 to +4.
            // The stored amounts stay single, so another call counts over the same range.
            Tween.Value(
                tile,
                good.Amount,
                2 * good.Amount,
                doubling.CountSeconds,
                count => tile.Amount = $"{doubling.Sign}{Maths.RoundToInt(count)}")
                .SetEase(Ease.Linear);
            tile.ScaleTo(doubling.Scale, doubling.ScaleSeconds).SetEase(Swell);
        }
    }

    private static IEnumerable<Good> GoodsOf(SeasonalEventRewardBase reward)
    {
        if (reward.HasMatchItemReward)
            yield return new(Controllers.PairController.GetPairMatchItemIconByType(reward.EventMatchItem) ?? "icons/pack", "");
        if (reward.GoldRewardAmount > 0)
            yield return Counted(RewardIcons.Gold, reward.GoldRewardAmount, GoldDoubling);
        // The pattern both skips a reward without minutes and names the seconds for the text: 30
        // minutes become 1800.
        if (reward.InfiniteLifeRewardMinutes * TimeController.SecondsPerMinute is > 0 and var seconds)
            yield return new(
                RewardIcons.InfiniteLife, Controllers.TimeController.GetPrettyTimeText(seconds, withSec: false, withHours: false));

        var boosters = reward.PowerUpRewardList;
        // Three kinds of booster get a tile each; four share one tile, which bears the first
        // kind's amount.
        if (boosters.Count > MostSingleBoosters)
            yield return Counted("rewards/boosters", boosters[0].powerUpAmount, BoosterDoubling);
        foreach (var booster in boosters.Count > MostSingleBoosters ? [] : boosters)
            yield return Counted(RewardIcons.Booster(booster.powerUpType), booster.powerUpAmount, BoosterDoubling);

        // An id that matches no shipped sticker adds no tile.
        if (ProfileStickersConfig.Shipped.Find(reward.StickerID) is { } sticker)
            yield return new(sticker.stickerImage, "");
    }

    private static Good Counted(Sprite icon, int amount, Doubling doubling) => new(icon, $"{doubling.Sign}{amount}", amount, doubling);

    /// <summary>
    /// Goods that cannot be doubled leave Amount at 0 and Doubling null.
    /// </summary>
    private sealed record Good(Sprite Icon, string Text, int Amount = 0, Doubling? Doubling = null);

    private sealed record Doubling(string Sign, float CountSeconds, float Scale, float ScaleSeconds);
}
