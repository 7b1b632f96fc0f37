/*
 * Takes one chest from closed to claimed. Setup copies the reward into running sums, adds the
 * videos watched before and arranges the closed look; it has to run before the buttons are used.
 * The first press goes to Open, and a later one hands the total and the extras to the callback.
 * Each video watched in between adds to both sums and arranges the opened look again.
 * _isChestOpened decides what a press means.
 */
namespace Quendral3D.Game.Progression;

/// <summary>
/// Opens one chest, offers videos that add to it and hands the result to its opener, who does the granting. It covers its parent
/// and is laid out in fine units.
/// </summary>
public sealed partial class ChestRewardPanel : Element
{
    private const float ChestMoveTargetY = -500, ChestMoveSeconds = 0.6f;
    private const float FadeSeconds = 0.2f, RewardsDelaySeconds = 0.25f, ContinueDelaySeconds = 1.5f;
    private const float CountUpDelaySeconds = 0.6f, CountUpSeconds = 0.5f, CountUpScale = 1.3f;

    private ChestTypes _chestType;
    private ItemRewards _rvReward = new();
    private ItemRewards _totalRewards = new();
    /// <summary>
    /// The total as it stood before the latest video. It is empty until one is watched in this
    /// showing, so the first opening shows plain amounts with no count-up.
    /// </summary>
    private ItemRewards _oldTotalRewards = new();
    /// <summary>
    /// These are already part of _totalRewards, so adding the two together would count the videos
    /// twice.
    /// </summary>
    private ItemRewards _additionalRewards = new();
    private Action<ItemRewards, ItemRewards>? _onClaimReward;
    private Action<int>? _onRVWatched;
    private int _rvLimit;
    private int _rvsWatched;
    private Sprite? _openChest;
    private bool _isChestOpened;

    public void Setup(
        ChestTypes chestType,
        ItemRewards chestReward,
        ItemRewards rvReward,
        int rvLimit,
        Sprite openChest,
        Sprite closeChest,
        Action<ItemRewards, ItemRewards>? onClaimReward,
        int rvsWatched = 0,
        Action<int>? onRVWatched = null)
    {
        (_chestType, _rvReward, _rvLimit, _openChest, _onClaimReward) = (chestType, rvReward, rvLimit, openChest, onClaimReward);
        (_totalRewards, _oldTotalRewards, _additionalRewards) = (new ItemRewards(chestReward), new(), new());
        (_isChestOpened, _rvsWatched, _onRVWatched, Interactable) = (false, rvsWatched, onRVWatched, true);

        // A chest shown again still holds what its videos added before.
        for (int video = 0; video < rvsWatched; video++)
        {
            // With 100 gold in the chest, 50 per video and 2 videos watched, the total starts at
            // 200 and the extras at 100.
            _totalRewards.AddRewards(rvReward);
            _additionalRewards.AddRewards(rvReward);
        }

        _useSkipItsButton.Setup(UseSkipItLocations.RewardedChest, _rvButton.SetUseSkipIts);
        // Read before ArrangeClosed, which makes the skip-its button inactive and would turn this
        // false whatever its switch says.
        bool useSkipIts = _useSkipItsButton is { Active: true, IsOn: true };
        _rvButton.Setup(PlacementOf(chestType), "", useSkipIts, showSkipItsPopup: false, OnRVWatched);
        ArrangeClosed(closeChest);
    }

    /// <summary>The extras won so far and not yet taken.</summary>
    public ItemRewards AdditionalRewards => new(_additionalRewards);

    /// <summary>Gives up the extras won so far, for an opener that goes away before the claim. A later claim no longer has them.</summary>
    public ItemRewards TakeAdditionalRewards()
    {
        // Swaps in a new object instead of emptying the old one, so what the caller receives is
        // not touched by later videos.
        var extras = _additionalRewards;
        _additionalRewards = new();
        return extras;
    }

    /// <summary>
    /// Both battle pass chests fall to the last case and share one placement.
    /// </summary>
    private static string PlacementOf(ChestTypes chestType) => chestType switch
    {
        ChestTypes.ReachLevel => "LevelChest",
        ChestTypes.CollectStar => "StarChest",
        _ => "RuzivUdudChest",
    };

    /// <summary>
    /// A booster missing from the list counts as 0, so one that first came with a video has no
    /// earlier amount to count up from.
    /// </summary>
    private static int AmountOf(ItemRewards rewards, PowerUpTypes booster) =>
        rewards.PowerUpRewardList.Find(entry => entry.powerUpType == booster)?.powerUpAmount ?? 0;

    private static Tween FadeIn(Element element, float delay)
    {
        // Drops a fade still waiting from an earlier call, so that two never drive the same alpha.
        element.KillTweens();
        element.Alpha = 0;
        return element.FadeTo(1, FadeSeconds).SetDelay(delay).SetEase(Ease.InQuad).Unscaled();
    }

    /// <summary>
    /// From 100 to 150, the label stands at +100 for 0.6 s and then counts to +150 over 0.5 s. The
    /// sine is 0 at both ends and 1 halfway, so the text swells to 1.3 and returns to its own size.
    /// </summary>
    private static void CountUp(Label text, int start, int end)
    {
        text.Text = $"+{start}";
        var count = Tween.Value(text, start, end, CountUpSeconds, value => text.Text = $"+{(int)MathF.Round(value)}");
        Tween.Sequence(text)
            .Insert(CountUpDelaySeconds, count.SetEase(Ease.Linear))
            .Join(text.ScaleTo(CountUpScale, CountUpSeconds).SetEase(time => MathF.Sin(MathF.PI * time)));
    }

    private void OnClaimRewardButtonClicked()
    {
        if (!_isChestOpened)
        {
            Open();
            return;
        }

        // The callback is cleared and the panel locked before the call, so a second press cannot
        // claim again and a Setup run from inside the callback is not undone afterwards. With no
        // callback the arguments are not evaluated, so the extras stay where they are.
        var onClaimReward = _onClaimReward;
        (_onClaimReward, Interactable) = (null, false);
        onClaimReward?.Invoke(_totalRewards, TakeAdditionalRewards());
    }

    private void Open()
    {
        _isChestOpened = true;
        PlayOpening();
        ArrangeOpened();
        // Locked until its fade ends, 1.7 s after opening: 1.5 s of delay and 0.2 s of fade.
        _continueButton.Interactable = false;
        FadeIn(_continueButton, ContinueDelaySeconds).OnComplete(() => _continueButton.Interactable = true);

        var user = Controllers.UserController;
        Controllers.SupportLogController.Log(
            $"Chest Opened. Type: {_chestType} - Gold: {_totalRewards.GoldRewardAmount} - Total Gold: {user.GetGold()}",
            typeof(ChestRewardPanel));
        user.IncreaseOpenChestTotalCount();
    }

    private void OnRVWatched()
    {
        _rvsWatched++;
        // A copy, taken before the video's reward is added, since the count-up starts from these
        // amounts.
        _oldTotalRewards = new ItemRewards(_totalRewards);
        _totalRewards.AddRewards(_rvReward);
        _additionalRewards.AddRewards(_rvReward);

        int now = Controllers.TimeController.GetServerUTCTimestamp();
        Prefs.SetInt(UserController.ChestRVWatchCountKey, Prefs.GetInt(UserController.ChestRVWatchCountKey) + 1);
        // Rounds down to the start of the UTC day: with 86,400 seconds in a day, 200,000 becomes
        // 172,800.
        Prefs.SetInt(UserController.ChestRVLastWatchDateKey, now - now % TimeController.SecondsPerDay);
        _onRVWatched?.Invoke(_rvsWatched);
        ArrangeOpened();
    }

    private void ArrangeClosed(Sprite closeChest)
    {
        // A chest still sinking from an earlier opening would otherwise carry on and pull the
        // group away from 0.
        _chestGroup.KillTweens();
        (_chestGroup.Y, _chestImage.Sprite) = (0, closeChest);
        (_claimButton.Text, _claimButton.Active, _claimButton.Interactable) = ("Open", true, true);
        _rewards.Active = _rvArea.Active = _useSkipItsButton.Active = false;
        DressAs(_chestType);
    }

    private void ArrangeOpened()
    {
        // With a limit of 3 and 1 watched, the badge reads "2 Left". At 1 the video button stays
        // but the badge hides, and at 0 or below the claim button takes the area's place.
        int videosLeft = _rvLimit - _rvsWatched;
        (_claimButton.Text, _claimButton.Active, _claimButton.Interactable) = ("Claim", videosLeft <= 0, false);
        _rvArea.Active = videosLeft > 0;
        _useSkipItsButton.Active = videosLeft > 0 && Controllers.SkipItsController.GetShowSkipItsButton();
        (_rvsLeftBadge.Text, _rvsLeftBadge.Active) = ($"{videosLeft} Left", videosLeft > 1);

        _chestImage.Sprite = _openChest;
        // After a further video the group is normally there already, so only the rewards and the
        // burst are seen to play again.
        _chestGroup.MoveYTo(ChestMoveTargetY, ChestMoveSeconds).SetEase(Ease.OutSine);
        ShowRewards();
        _burst.Play();
        FadeIn(_rewards, RewardsDelaySeconds).OnComplete(() => _claimButton.Interactable = true);
    }

    private void ShowRewards()
    {
        var slots = Slots().Where(slot => slot.Amount > 0).ToList();
        _rewards.Active = true;
        _rewards.Show(slots.Select(slot => (slot.Icon, slot.Text ?? $"+{slot.Amount}")));
        // Pairs by position, so it relies on the row keeping its tiles in the order of the slots
        // passed to Show.
        foreach (var (slot, tile) in slots.Zip(_rewards.Tiles))
        {
            if (slot.Previous > 0 && slot.Previous < slot.Amount)
                CountUp(tile.Label, slot.Previous, slot.Amount);
        }
    }

    private IEnumerable<Slot> Slots()
    {
        int minutes = _totalRewards.InfiniteLifeRewardMinutes;
        yield return new(RewardIcons.Life, _totalRewards.LifeRewardAmount, _oldTotalRewards.LifeRewardAmount);
        // Previous stays 0 because this tile shows a duration, which CountUp would overwrite with
        // a plain "+" number.
        yield return new(RewardIcons.InfiniteLife, minutes, Previous: 0, RewardRow.Duration(minutes));
        yield return new(RewardIcons.Gold, _totalRewards.GoldRewardAmount, _oldTotalRewards.GoldRewardAmount);
        foreach (var type in _totalRewards.PowerUpRewardList.Select(booster => booster.powerUpType))
            yield return new(RewardIcons.Booster(type), AmountOf(_totalRewards, type), AmountOf(_oldTotalRewards, type));
    }

    private readonly record struct Slot(Sprite Icon, int Amount, int Previous, string? Text = null);
}
