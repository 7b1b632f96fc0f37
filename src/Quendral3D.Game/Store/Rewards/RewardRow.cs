namespace Quendral3D.Game.Store;

/// <summary>Any reward as centred rows of tiles, one for each kind in it. The tiles are as large as its rectangle allows.</summary>
public class RewardRow : Element
{
    private const float GapOfTile = 0.08f;
    private const int MinutesPerHour = 60;

    private readonly List<RewardTile> _tiles = [];

    public RewardRow() => Size = new Vector2(1440, 340);

    public RewardRow(ItemRewards rewards, Color? tile = null)
        : this()
    {
        TileColor = tile;
        Show(rewards);
    }

    /// <summary>The ground of the tiles that are shown from now on; none leaves the pictures bare.</summary>
    public Color? TileColor { get; set; }

    /// <summary>More tiles than this are spread evenly over several rows.</summary>
    public int MaxColumns { get; set; } = int.MaxValue;

    /// <summary>Tiles grow no larger than this, so that a reward of one or two kinds does not blow its pictures up.</summary>
    public float MaxTileSide { get; set; } = float.PositiveInfinity;

    /// <summary>Writes durations in whole hours ("48h"), as the shop does.</summary>
    public bool CountsHours { get; set; }

    public IReadOnlyList<RewardTile> Tiles => _tiles;

    /// <summary>The picture and amount text of each kind in a reward, for a view that places them itself.</summary>
    public static IEnumerable<(Sprite Icon, string Amount)> Describe(ItemRewards rewards, bool countsHours = false)
    {
        if (rewards.GoldRewardAmount > 0)
            yield return (RewardIcons.Gold, $"{rewards.GoldRewardAmount}");
        if (rewards.InfiniteLifeRewardMinutes > 0)
            yield return (RewardIcons.InfiniteLife, Duration(rewards.InfiniteLifeRewardMinutes, countsHours));
        if (rewards.LifeRewardAmount > 0)
            yield return (RewardIcons.Life, $"x{rewards.LifeRewardAmount}");
        foreach (var booster in rewards.PowerUpRewardList.Where(booster => booster.powerUpAmount > 0))
            yield return (RewardIcons.Booster(booster.powerUpType), $"x{booster.powerUpAmount}");
        if (rewards.SkipItsAmount > 0)
            yield return (RewardIcons.SkipIt, $"x{rewards.SkipItsAmount}");
        if (rewards.AdBlockDuration > 0)
            yield return (RewardIcons.AdBlock, Duration(rewards.AdBlockDuration, countsHours));
        if (rewards.HasMatchItemReward())
            yield return (RewardIcons.EventItem(rewards.EventMatchItem), "");
        if (rewards.HasStickerReward())
            yield return (RewardIcons.Sticker(rewards.StickerID), "");
    }

    /// <summary>
    /// Every kind in a reward, with counts written as "+2", as the events show them. A sticker without a picture is paid
    /// but not shown.
    /// </summary>
    public static IEnumerable<(Sprite Icon, string Amount)> DescribeGains(ItemRewards rewards)
    {
        if (rewards.HasMatchItemReward())
            yield return (RewardIcons.EventItem(rewards.EventMatchItem), "");
        if (rewards.GoldRewardAmount > 0)
            yield return (RewardIcons.Gold, $"{rewards.GoldRewardAmount}");
        if (rewards.InfiniteLifeRewardMinutes > 0)
            yield return (RewardIcons.InfiniteLife, Duration(rewards.InfiniteLifeRewardMinutes));
        if (rewards.LifeRewardAmount > 0)
            yield return (RewardIcons.Life, $"+{rewards.LifeRewardAmount}");
        if (rewards.HasStickerReward() && Controllers.ProfileController.GetSpriteForStickerId(rewards.StickerID) is { } sticker)
            yield return (sticker, "");
        if (rewards.SkipItsAmount > 0)
            yield return (RewardIcons.SkipIt, $"+{rewards.SkipItsAmount}");
        if (rewards.AdBlockDuration > 0)
            yield return (RewardIcons.AdBlock, AdFreeTime(rewards.AdBlockDuration));
        foreach (var booster in rewards.PowerUpRewardList.OrderBy(booster => booster.powerUpType))
            yield return (RewardIcons.Booster(booster.powerUpType), $"+{booster.powerUpAmount}");
    }

    public static string Duration(int minutes, bool countsHours = false) => countsHours
        ? $"{minutes / MinutesPerHour}h"
        : Controllers.TimeController.GetPrettyTimeText(minutes * TimeController.SecondsPerMinute, withSec: false, withHours: false);

    /// <summary>Ad-free time counts in hours as well, since it runs to days.</summary>
    public static string AdFreeTime(int minutes) =>
        Controllers.TimeController.GetPrettyTimeText(minutes * TimeController.SecondsPerMinute, withSec: false, withHours: true);

    public void Show(ItemRewards rewards) => Show(Describe(rewards, CountsHours));

    public void Show(PurchaseReward reward)
    {
        var goods = Describe(reward.ToItemRewards(), CountsHours);
        Show(reward.IsRemoveAds || reward.IsRemoveAdsSubscription ? goods.Prepend((RewardIcons.NoAds, "No Ads")) : goods);
    }

    public void Show(IEnumerable<(Sprite Icon, string Amount)> goods)
    {
        _tiles.ForEach(tile => tile.Destroy());
        _tiles.Clear();
        foreach (var (icon, amount) in goods)
            _tiles.Add(Add(new RewardTile(icon, amount, TileColor)));
        Arrange();
    }

    /// <summary>Pops the tiles in one after another.</summary>
    public Tween Reveal()
    {
        const float PopSeconds = 0.3f, StaggerSeconds = 0.08f;
        var sequence = Tween.Sequence(this).Unscaled();
        foreach (var (index, tile) in _tiles.Index())
        {
            tile.Scale = 0;
            sequence.Insert(index * StaggerSeconds, tile.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack));
        }

        return sequence;
    }

    protected override void Arrange()
    {
        if (_tiles.Count == 0)
            return;

        int rows = (_tiles.Count - 1) / MaxColumns + 1, columns = (_tiles.Count - 1) / rows + 1;
        float side = Math.Min(MaxTileSide, Math.Min(SideThatFits(Rect.Width, columns), SideThatFits(Rect.Height, rows)));
        float pitch = side * (1 + GapOfTile);
        for (int i = 0; i < _tiles.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int inRow = Math.Min(columns, _tiles.Count - row * columns);
            _tiles[i].Box = ((column - (inRow - 1) / 2f) * pitch, ((rows - 1) / 2f - row) * pitch, side, side);
        }
    }

    private static float SideThatFits(float length, int count) => length / (count + (count - 1) * GapOfTile);
}
