/*
 * Shows one prize and keeps two facts about it: whether its tier is reached and whether it is
 * taken. Show sets every mark at once for a still picture. For changes on screen, Unlock turns the
 * claim button on, StartPrepareClaimSequence brings it into view, and StartClaimSequence swaps it
 * for the tick. StartUnlockSequence only plays the padlock's opening and leaves both facts alone.
 */
namespace Quendral3D.Game.Progression;

/// <summary>One tier's prize on one track, with its claim button, tick and padlock, in fine units.</summary>
public sealed class BattlePassTrackCell : Button
{
    /// <summary>
    /// The padlock's opening ends this long after its delay: it strains until 0.6, stands open
    /// until 1.0 and has faded out at 1.4 seconds.
    /// </summary>
    public const float UnlockSeconds = 1.4f;

    private const float AppearSeconds = 0.2f, SwapSeconds = 0.4f;
    private const float LockRestScale = 0.9f, LockOpenScale = 1.1f, LockStrainSeconds = 0.6f, LockFadeSeconds = 0.4f;
    private const float ClaimedOpacity = 0.55f;

    private readonly Element _prize;
    private readonly Picture _checkBox = new("icons/check") { Box = (255, -115, 220, 220), Active = false };
    /// <summary>
    /// Both padlocks share one box. The closed one grows from 0.9 to 1.1, the size at which the
    /// open one waits, so the swap does not jump.
    /// </summary>
    private readonly Picture _lock = new("icons/lock") { Box = (290, 140, 190, 190), Scale = LockRestScale, Active = false };
    private readonly Picture _openLock = new("icons/unlock") { Box = (290, 140, 190, 190), Scale = LockOpenScale, Active = false };
    /// <summary>
    /// One burst serves both the tick and the open padlock; Sparkle moves it to the right place
    /// before each use.
    /// </summary>
    private readonly Particles _burst = new(Effects.StarBurst) { Size = new(360) };

    /// <param name="prize">The picture of the reward; it is placed by the cell.</param>
    public BattlePassTrackCell(BattlePassTrack track, int tier, Element prize)
    {
        (Track, RewardIndex, _prize) = (track, tier, prize);
        (Box, PressedScale) = ((track == BattlePassTrack.Free ? -500 : 500, 14, 640, 400), 0.97f);
        // Sits above the middle to leave room for the claim button along the lower edge.
        prize.Box = (0, 34, 580, 310);
        Children =
        [
            new Card(track == BattlePassTrack.Free ? Color.Hex(0xd8efff) : Color.Hex(0xffe9a8)) { Anchor = Anchor.Fill },
            new Picture("effects/glow") { Box = (0, 20, 480, 380) },
            prize,
            ClaimButton = new GameButton("Claim") { Box = (0, -182, 420, 138), Active = false, Interactable = false },
            _checkBox, _lock, _openLock, _burst,
        ];
    }

    public BattlePassTrack Track { get; }

    public int RewardIndex { get; }

    public GameButton ClaimButton { get; }

    /// <summary>
    /// Speaks of the tier only. A cell on a closed track can be unlocked and still show its
    /// padlock, so check ShowsLock as well.
    /// </summary>
    public bool IsUnlocked { get; private set; }

    public bool IsClaimed { get; private set; }

    [Hook]
    public bool ShowsLock => _lock.Active;

    /// <summary>
    /// Looked up afresh on each read, which yields a new copy each time.
    /// </summary>
    public ItemRewards Reward => BattlePassTiers.RewardOf(Track, RewardIndex);

    /// <param name="isTrackOpen">False puts the padlock on the cell and hides its other marks.</param>
    public void Show(bool isTrackOpen, bool isUnlocked, bool isClaimed)
    {
        (IsUnlocked, IsClaimed, _lock.Active) = (isUnlocked, isClaimed, !isTrackOpen);
        _checkBox.Active = isTrackOpen && isClaimed;
        // Reads the tick set just above, so the prize fades only where the tick shows: a claimed
        // reward on a closed track keeps full opacity.
        _prize.Alpha = _checkBox.Active ? ClaimedOpacity : 1;
        // The button needs all three: an open track, a reached tier and a reward not yet taken.
        ClaimButton.Active = ClaimButton.Interactable = isTrackOpen && isUnlocked && !isClaimed;
    }

    /// <summary>
    /// Leaves the button's visibility as it is, so a hidden one stays hidden until
    /// StartPrepareClaimSequence shows it. A taken reward keeps its button off.
    /// </summary>
    public void Unlock() => (IsUnlocked, ClaimButton.Interactable) = (true, !IsClaimed);

    /// <summary>Brings up the claim button, unless the reward is already taken.</summary>
    public Tween StartPrepareClaimSequence(float delay) => Tween.Sequence(this)
        .InsertCallback(delay, () => (ClaimButton.Scale, ClaimButton.Active) = (0, !IsClaimed))
        .Insert(delay, ClaimButton.ScaleTo(1, AppearSeconds).SetEase(Ease.OutBack));

    /// <summary>Marks the reward as taken at once, and then swaps the claim button for the tick.</summary>
    public Tween StartClaimSequence(float delay)
    {
        (IsClaimed, ClaimButton.Interactable) = (true, false);
        // The flags change before the animation is built, so a second press finds the button off
        // even while a delay is still running.
        return Tween.Sequence(this)
            .Insert(delay, ClaimButton.ScaleTo(0, SwapSeconds).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                (ClaimButton.Active, _checkBox.Active, _checkBox.Scale) = (false, true, 0);
                Sparkle(_checkBox);
            })
            .Append(_checkBox.ScaleTo(1, SwapSeconds).SetEase(Ease.OutBack))
            .Join(_prize.FadeTo(ClaimedOpacity, SwapSeconds));
    }

    /// <summary>Breaks the padlock.</summary>
    public Tween StartUnlockSequence(float delay) => Tween.Sequence(this)
        .Insert(delay, _lock.ScaleTo(LockOpenScale, LockStrainSeconds).SetEase(Ease.InQuad))
        .AppendCallback(() =>
        {
            (_lock.Active, _openLock.Active) = (false, true);
            Sparkle(_openLock);
        })
        .Insert(delay + UnlockSeconds - LockFadeSeconds, _openLock.FadeTo(0, LockFadeSeconds).SetEase(Ease.Linear))
        .AppendCallback(() => _openLock.Active = false);

    /// <summary>
    /// Copying the position works because the burst and both targets are children of the same cell.
    /// </summary>
    private void Sparkle(Element over)
    {
        _burst.Position = over.Position;
        _burst.Play();
    }
}
