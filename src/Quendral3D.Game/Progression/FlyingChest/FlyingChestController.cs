/*
 * Keeps the chest moving in an endless loop: it grows in, then Fly picks an edge, and the arrival
 * starts Rebound, which calls Fly again until StopTweens breaks the chain. A tap freezes the chest
 * and plays the video, whose outcome hides the chest and, if earned, opens the prize popup over a
 * paused level. _isShown stays true after hiding, so the chest cannot return before
 * ResetFlyingChestItem is called.
 */
namespace Quendral3D.Game.Progression;

/// <summary>A chest that drifts from edge to edge over a level and gives a small prize for a video, once per player level.</summary>
public sealed class FlyingChestController : Element
{
    private const int MinLevel = 4;

    // In canvas units.
    private const float TopOffset = 110, BottomOffset = 150, SideOffset = 35, MinFlightDistance = 100;

    /// <summary>
    /// A flight of 300 units takes 300 * 0.02 = 6 seconds; below 200 units it is held at 4, above
    /// 600 at 12.
    /// </summary>
    private const float SecondsPerUnit = 0.02f, MinFlightSeconds = 4, MaxFlightSeconds = 12;
    private const float AppearScale = 0.3f, AppearSeconds = 0.6f, PopScale = 1.1f, PopSeconds = 0.3f, WobbleSeconds = 0.2f;

    private static readonly Vector2 BubbleFirstScale = new(0.9f, 1.1f), BubbleSecondScale = new(1.1f, 0.9f);

    private static readonly ParticleEffect Bubbles = new("effects/bubble", "effects/sparkle")
    {
        Burst = 16,
        Speed = (1.2f, 2.6f),
        Drag = 4,
        Size = (0.12f, 0.26f),
    };

    private readonly GamePlaySceneController _level;
    private readonly VideoGate _video = new("FlyingReward", countsAfterSeconds: 5);
    private readonly Particles _bubbles = new(Bubbles) { Size = new(80) };
    /// <summary>The way that a chest crosses the screen.</summary>
    private FlyingChestDirections _direction;
    private bool _isShown;

    public FlyingChestController(GamePlaySceneController level)
    {
        (_level, Anchor) = (level, Anchor.Fill);
        Children = [Chest = new FlyingChestItem(OnTouchDown), _bubbles, _video];
    }

    /// <summary>A side of the screen.</summary>
    private enum FlyingChestDirections : byte { None, Top, Bottom, Right, Left }

    public FlyingChestItem Chest { get; }

    /// <summary>True from its appearance until it is tapped or hidden.</summary>
    public bool IsFlying => Chest.Active && !Chest.IgnoresPointer;

    private static UserController User => Controllers.UserController;

    public bool IsShowFlyingRewardAvailable() =>
        !_isShown && User.GetUserLevel() >= MinLevel && User.GetUserLevel() != User.GetLastFlyingChestRewardWatchedLevel();

    public void ShowFlyingChestItem()
    {
        if (_isShown)
            return;

        _isShown = true;
        StopTweens();
        (Chest.Position, Chest.Scale) = (RandomPointWithin(Rect.Size / 4), AppearScale);
        (Chest.Active, Chest.IgnoresPointer) = (true, false);
        PlayBubbles();
        Chest.ScaleTo(1, AppearSeconds).OnComplete(Fly);
    }

    /// <summary>The chest stays away until it is reset.</summary>
    public void HideFlyingChestItem(bool hideImmediate)
    {
        if (!Chest.Active)
            return;

        _video.Cancel();
        StopTweens();
        (Chest.Scale, Chest.IgnoresPointer, Chest.Active) = (1, true, !hideImmediate);
        if (hideImmediate)
            return;

        // Runs on unscaled time, so a stopped game clock cannot leave the chest on screen. It
        // already ignores the pointer, so the pop cannot be tapped.
        Chest.ScaleTo(PopScale, PopSeconds).Unscaled().OnComplete(() =>
        {
            PlayBubbles();
            Chest.Active = false;
        });
    }

    public void ResetFlyingChestItem()
    {
        HideFlyingChestItem(hideImmediate: true);
        // Hiding returns early for an inactive chest, and the bubbles of an earlier pop may still
        // be running, so they are cleared here.
        _bubbles.Stop(clear: true);
        (_isShown, _direction) = (false, FlyingChestDirections.None);
    }

    /// <summary>
    /// Takes half the area's size, measured from its middle. For (100, 200), X lies from -65 to 65
    /// and Y from -50 to 90. The bounds keep their order only if half.X is at least 35 and half.Y
    /// at least 130.
    /// </summary>
    private static Vector2 RandomPointWithin(Vector2 half) => new(
        Rng.Cosmetic.Range(SideOffset - half.X, half.X - SideOffset), Rng.Cosmetic.Range(BottomOffset - half.Y, half.Y - TopOffset));

    private void StopTweens()
    {
        // The wobble belongs to the bubble and not to the chest, so both are stopped, and the
        // scale undoes a wobble cut short.
        Chest.KillTweens();
        Chest.BubbleImage.KillTweens();
        Chest.BubbleImage.Scale = 1;
    }

    private void PlayBubbles()
    {
        _bubbles.Position = Chest.Position;
        _bubbles.Play();
    }

    private void Fly()
    {
        FlyingChestDirections direction;
        Vector2 target;
        // Draws again until the edge differs from the last one and the target lies at least 100
        // units off. Before the first flight the last edge is None, which rules out nothing. The
        // cast relies on Top and Left being the first and last sides in the enum.
        do
        {
            direction = (FlyingChestDirections)Rng.Cosmetic.Next((int)FlyingChestDirections.Top, (int)FlyingChestDirections.Left + 1);
            target = RandomPointOn(direction);
        }
        while (direction == _direction || Vector2.Distance(Chest.Position, target) < MinFlightDistance);

        _direction = direction;
        float seconds = Math.Clamp(Vector2.Distance(Chest.Position, target) * SecondsPerUnit, MinFlightSeconds, MaxFlightSeconds);
        Chest.MoveTo(target, seconds).SetEase(Ease.OutSine).OnComplete(Rebound);
    }

    private Vector2 RandomPointOn(FlyingChestDirections edge)
    {
        Vector2 half = Rect.Size / 2, point = RandomPointWithin(half);
        return edge switch
        {
            FlyingChestDirections.Top => point with { Y = half.Y - TopOffset },
            FlyingChestDirections.Bottom => point with { Y = BottomOffset - half.Y },
            FlyingChestDirections.Right => point with { X = half.X - SideOffset },
            _ => point with { X = SideOffset - half.X },
        };
    }

    private void Rebound()
    {
        var bubble = Chest.BubbleImage;
        // The wobble takes 0.6 seconds and the flight started below at least 4, so it is over
        // before the next arrival.
        Tween.Sequence(bubble)
            .Append(bubble.ScaleTo(BubbleFirstScale, WobbleSeconds))
            .Append(bubble.ScaleTo(BubbleSecondScale, WobbleSeconds))
            .Append(bubble.ScaleTo(1, WobbleSeconds));
        Fly();
    }

    // Kept: a tap goes straight to the video, with nothing to confirm first.
    private void OnTouchDown()
    {
        if (!Controllers.AdvertisementController.IsRewardedVideoLoaded())
        {
            Controllers.InformationTextController.ShowInfoText("No video available!");
            return;
        }

        // Marked at the tap and not on the outcome, so a video that is closed early or fails uses
        // up this player level too.
        User.SetLastFlyingChestRewardWatchedLevel(User.GetUserLevel());
        // Makes IsFlying false, so the level's stay timer does not hide the chest while the video
        // runs.
        Chest.IgnoresPointer = true;
        StopTweens();
        _video.Play(OnVideoOutcome);
    }

    private void OnVideoOutcome(VideoOutcome outcome)
    {
        HideFlyingChestItem(hideImmediate: false);
        if (outcome != VideoOutcome.Earned)
            return;

        // The popup may have to wait for the pause popup, whose closing lets the level run again.
        _level.IsGamePaused = true;
        // Rolled once and shared by the popup and the claim, so that what is shown is what is
        // granted.
        var reward = Controllers.RewardController.CalculateFlyingChestReward();
        Controllers.PopupController.ShowFlyingChestRewardPopup(new FlyingChestRewardPopupArgs(
            reward,
            () => Controllers.RewardController.ClaimFlyingChestReward(reward),
            () => Inbox.Post(() => _level.IsGamePaused = true),
            () => _level.IsGamePaused = false));
    }
}
