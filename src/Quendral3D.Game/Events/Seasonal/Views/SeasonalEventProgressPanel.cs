/*
 * Shows the current step of the ladder in two ways: ArrangeAppropriateUI jumps straight to the
 * stored record, while StartFillUI animates from an earlier standing up to it. The score must
 * therefore be credited to the record before StartFillUI is called. Meanwhile each timer tick and
 * each purchase refreshes the multiplier, the glints and the bar's colour.
 */
namespace Quendral3D.Game.Events;

/// <summary>The points towards the next step of the seasonal ladder, with that step's reward and the multiplier in force.</summary>
public sealed partial class SeasonalEventProgressPanel : Card
{
    /// <summary>
    /// A score of 300 fills at 300 / 1.5 = 200 points a second. One of 15 would creep at 10, so it
    /// is raised to 20 and takes 0.75 seconds.
    /// </summary>
    private const float FillSeconds = 1.5f, SlowestPointsPerSecond = 20;
    private const float FloaterSeconds = 1, FloaterFadeSeconds = 0.15f;

    /// <summary>
    /// The value at the last refresh, which RefreshMultiplier needs to notice a drop.
    /// </summary>
    private float _multiplier = 1;
    private Routine? _fill;
    private Element? _floater;

    /// <summary>Raised when the multipliers have run out while they were above the plain booster's.</summary>
    public event Action? OnBonusRanOut;

    [Hook]
    public string Text => _bar.Text;

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    private static SeasonalEventProgressDTO Progress => Controllers.UserController.GetSeasonalEventProgress();

    public void Init() => ArrangeAppropriateUI();

    public void ArrangeAppropriateUI()
    {
        _icon.Sprite = Seasonal.GetEventIcon();
        ShowStep(Progress.currentRewardIndex, Progress.currentMatches);
        RefreshMultiplier();
    }

    public void SetPreviousMatchesSliderState(SeasonalEventAnimationArgs args) => ShowStep(args.prevIndex, args.prevScore);

    /// <summary>Flies the score into the bar and fills it, step after step, up to where the record stands.</summary>
    public void StartFillUI(SeasonalEventAnimationArgs args, Action onFillUIComplete)
    {
        // A fill that is cut short here or in OnDisable does not reach its end, so its completion
        // callback is not called.
        StopFill();
        SetPreviousMatchesSliderState(args);
        // The ladder was already complete before this score, so there is nothing to fill and the
        // callback runs at once.
        if (Seasonal.GetMatchScoreReq(args.prevIndex) == 0)
            onFillUIComplete();
        else
            _fill = Run(Fill(args, onFillUIComplete));
    }

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(
            () => Seasonal.OnMatchMultiplierPurchased += RefreshMultiplier,
            () => Seasonal.OnMatchMultiplierPurchased -= RefreshMultiplier);
        SubscribeUntilDisabled(() => Seasonal.OnUpdateTimers += OnTick, () => Seasonal.OnUpdateTimers -= OnTick);
    }

    protected override void OnDisable() => StopFill();

    private void OnTick(int seconds) => RefreshMultiplier();

    private void ShowStep(int index, float points)
    {
        _reward.InitializeSeasonalEventRewardItem(Seasonal.GetReward(index));
        ShowPoints(points, Seasonal.GetMatchScoreReq(index));
    }

    /// <summary>
    /// A requirement of 0 means that the ladder is done, and is tested first to avoid dividing by
    /// it. Otherwise 25.7 points of 40 show as 25/40, with the bar at about 0.64.
    /// </summary>
    private void ShowPoints(float points, int required)
    {
        (_bar.Text, _bar.Value) = required == 0 ? ("Complete", 1) : ($"{(int)points}/{required}", points / required);
        _completeMark.Active = required == 0;
    }

    private void RefreshMultiplier()
    {
        float previous = _multiplier;
        _multiplier = Seasonal.GetTotalMatchMultiplier();
        bool isFinished = Seasonal.HasCompletedEventRewards();
        (_multiplierText.Text, _multiplierText.Active) = (MultiplierText.Large(_multiplier), !isFinished && _multiplier > 1);
        _boosterGlints.Active = Seasonal.IsEventActive() && Seasonal.IsRVBoosterActive();
        _bar.Color = _boosterGlints.Active ? Palette.Yellow : Palette.Green;
        // With a plain booster of 2, a drop from 5 to 1 raises the event, but from 2 to 1 does
        // not, nor does a drop from 5 to 3. The next refresh compares with 1, so one lapse is
        // reported once.
        if (!isFinished && _multiplier <= 1 && previous > Seasonal.GetRVBoosterMult())
            OnBonusRanOut?.Invoke();
    }

    private void StopFill()
    {
        _fill?.Stop();
        _floater?.Destroy();
    }

    private IEnumerator<Wait> Fill(SeasonalEventAnimationArgs args, Action onComplete)
    {
        if (args.delta > 0 && Seasonal.GetEventIcon() is not null)
            yield return LaunchFloater(args.delta);

        float pointsPerSecond = Math.Max(args.delta / FillSeconds, SlowestPointsPerSecond), points = args.prevScore;
        int index = args.prevIndex, required = Seasonal.GetMatchScoreReq(index);
        // The goal is the record, not the delta. From 8 of 10 points with 12 more, the bar fills
        // to 10, moves to the next step and climbs to the 10 points left over.
        while (required > 0 && (index < Progress.currentRewardIndex || points < Progress.currentMatches))
        {
            ShowPoints(points, required);
            yield return Wait.FixedUpdate;
            points += Time.FixedDelta * pointsPerSecond;
            if (points >= required && index < Progress.currentRewardIndex)
            {
                // The surplus is carried into the next step; the new requirement must be read
                // before ShowStep so that the loop goes on with matching values.
                points -= required;
                required = Seasonal.GetMatchScoreReq(++index);
                ShowStep(index, points);
                _stepBurst.Play();
            }
        }

        // Frames rarely land on the exact score, so the record's own figures are shown last.
        ShowStep(Progress.currentRewardIndex, Progress.currentMatches);
        onComplete();
    }

    private Tween LaunchFloater(int score)
    {
        // Kept in a field so that StopFill can remove a floater still in flight.
        var floater = _floater = Add(new SeasonalEventScoreObject(score) { Position = FloaterPlace, Alpha = 0 });
        // The move and the fade-in start together; the fade-out starts at 0.85 seconds so that it
        // ends just as the floater reaches the bar.
        return Tween.Sequence(floater)
            .Insert(0, floater.MoveTo(_bar.Position, FloaterSeconds).SetEase(Ease.InQuad))
            .Insert(0, floater.FadeTo(1, FloaterFadeSeconds))
            .Insert(FloaterSeconds - FloaterFadeSeconds, floater.FadeTo(0, FloaterFadeSeconds))
            .OnComplete(floater.Destroy);
    }
}
