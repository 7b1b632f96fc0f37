/*
 * Decides whether the seasonal event runs, from three sources: the fetched definition, the look it
 * names and the player's stored progress record. LoadDefinition fills the first two once the
 * config is fetched; from then on Update polls IsEventActive and calls CheckEventAvailability when
 * the answer changes or the record belongs to another event. That check prepares the record,
 * starts or stops the one-second timer and raises the events that views listen to. Score and
 * multiplier queries compute from the same fields on each call, so they follow the record and the
 * clock without being refreshed.
 */
namespace Quendral3D.Game.Events;

/// <summary>Runs the seasonal event, in which matches earn points that climb a reward ladder and a leaderboard.</summary>
public sealed partial class SeasonalEventController : Node, IStyleConfigProvider
{
    /// <summary>Requirements below this are never scaled, and scaled ones are multiples of it.</summary>
    private const int RequirementStep = 10;

    /// <summary>
    /// LoadDefinition sets this and _config together. _config stays null if the definition names an
    /// unknown look, and that alone keeps the event inactive.
    /// </summary>
    private SeasonalEventDTO? _definition;
    private SeasonalEventConfig? _config;
    /// <summary>
    /// The state that CheckEventAvailability last announced; start and end are raised only when
    /// IsEventActive differs from it.
    /// </summary>
    private bool _wasActive;
    private Routine? _timer;

    [Named]
    public event Action? OnEventStart;

    public event Action? OnEventEnd;

    public event Action? OnAvailabilityUpdated;

    /// <summary>Raised every second while the event runs, with the seconds it has left.</summary>
    public event Action<int>? OnUpdateTimers;

    private static UserController User => Controllers.UserController;

    // Never kept in a field: a sync replaces the object.
    private static SeasonalEventProgressDTO Progress => User.GetSeasonalEventProgress();

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>
    /// Both time limits are exclusive. An earlier event that still has to be settled blocks this
    /// one, because starting it would replace the record that the settlement reads.
    /// </summary>
    public bool IsEventActive() =>
        _config is not null
        && Progress is not null
        && User.GetUserLevel() >= GetUnlockLevel()
        && !HasEventLeaderboardRewards()
        && GetEventStartTimestamp() < Now
        && Now < GetEventEndTimestamp();

    /// <summary>
    /// Without a definition this and the two timestamps fall back to values that no level or clock
    /// can satisfy, so the event reads as closed.
    /// </summary>
    public int GetUnlockLevel() => _definition?.unlockLevel ?? int.MaxValue;

    public int GetEventStartTimestamp() => _definition?.startTimestamp ?? int.MaxValue;

    public int GetEventEndTimestamp() => _definition?.endTimestamp ?? int.MinValue;

    public int GetRemainingTimestampToEventFinish() =>
        _config is null || Now < GetEventStartTimestamp() ? 0 : SecondsUntil(GetEventEndTimestamp());

    /// <summary>
    /// Not clamped: with a start at 1000 and the clock at 1060 it returns -60.
    /// </summary>
    [Named]
    public int GetTimeToNextSeasonalEventStart() => _config is null ? 0 : GetEventStartTimestamp() - Now;

    public string? GetCurrentEventID() => IsEventActive() ? _definition?.eventID : null;

    public Sprite? GetEventIcon() => _config?.IconImage;

    public Sprite? GetEventBackgroundSprite() => _config?.EventTimeUpBG;

    [Named]
    public string GetEventTitle() => _config?.EventTitle ?? "";

    public string GetMatchesName() => _config?.MatchesName ?? "";

    public string GetEventConfigId() => _config?.EventConfigID ?? "";

    public SeasonalEventConfig.SeasonalEventType GetEventType() => _config?.EventType ?? SeasonalEventConfig.SeasonalEventType.Holiday;

    public List<PairMatchTags>? GetEventTags() => _config?.EventTags;

    public IReadOnlyList<SELeaderboardTier> GetLeaderboardTiers() => _config?.LeaderboardTiers ?? [];

    public bool ShowFloater() => _definition?.showFloater ?? false;

    public SeasonalEventConfig? GetEventConfigForID(string eventID) =>
        SeasonalEventLooks.All.FirstOrDefault(look => look.EventConfigID == eventID);

    public IReadOnlyList<SeasonalEventReward> GetEventRewards() => _config?.SeasonalEventRewards ?? [];

    public SeasonalEventReward? GetReward(int index) => GetEventRewards().ElementAtOrDefault(index);

    /// <summary>The points that a step of the ladder takes; 0 outside the ladder.</summary>
    public int GetMatchScoreReq(int index)
    {
        // An index outside the ladder gives 0, which the check below returns unscaled. Callers
        // read 0 as the end of the ladder.
        int required = GetReward(index)?.matchesRequired ?? 0;
        float factor = _definition?.requirementMult ?? 0;
        if (required < RequirementStep || factor == 0)
            return required;

        // The cast drops the fraction, so scaled requirements round down to a multiple of the
        // step: 25 points at a factor of 1.5 make 3.75 steps, hence 30 points.
        float steps = factor * required / RequirementStep;
        return float.IsFinite(steps) ? (int)steps * RequirementStep : 0;
    }

    public int GetGrandPrizeTier() => GetEventRewards().Count;

    /// <summary>
    /// Tiers count from 1 but claimed indexes from 0, so a ladder of 12 steps looks for index 11.
    /// </summary>
    public bool IsGrandPrizeClaimed() => Progress.seasonalEventClaimedRewardIndexes.Contains(GetGrandPrizeTier() - 1);

    /// <summary>
    /// Relies on GetMatchScoreReq returning 0 once the current index has passed the last step.
    /// </summary>
    public bool HasCompletedEventRewards() => GetMatchScoreReq(Progress.currentRewardIndex) == 0;

    public int GetBaseMatchScore() => _definition?.baseScore ?? 1;

    /// <summary>
    /// With a base score of 10, a bought multiplier of 2 and a booster of 3 give 5 × 10 = 50
    /// points. With neither, the sum of 0 is raised to 1 and a match scores 10.
    /// </summary>
    public int GetMatchScore() => _definition is null ? 1 : Maths.RoundToInt(GetTotalMatchMultiplier() * _definition.baseScore);

    /// <summary>The bought multiplier and the booster add up.</summary>
    public float GetTotalMatchMultiplier() => _definition is null
        ? 1
        : Math.Max(1, (IsIAPMultiplierPurchased() ? GetIAPMultiplier() : 0) + (IsRVBoosterActive() ? GetCurrentRVBoosterMult() : 0));

    public void IncrementLeaderboardScore(int amount) => Change(progress => progress.leaderboardScore += amount);

    /// <summary>Whether the player's last event is over and still has to be settled, which holds back the next one.</summary>
    public bool HasEventLeaderboardRewards() =>
        _definition is not null
        && Progress is { eventConfigID.Length: > 0, leaderboardRewardsClaimed: false }
        && (Progress.eventID != _definition.eventID || Now >= _definition.endTimestamp);

    /// <summary>
    /// A failed claim leaves the record unsettled, so HasEventLeaderboardRewards goes on holding
    /// back the next event.
    /// </summary>
    public void OnLeaderboardRewardsClaimed(bool success, int tier)
    {
        if (!success)
            return;

        // The flag has to be set before the availability check, which reads it through
        // IsEventActive. The analytics call also comes before that check, since the check may
        // replace the record and with it the eventID reported here.
        Change(progress => progress.leaderboardRewardsClaimed = true);
        Controllers.AnalyticsController.EventMissionCompleted(Progress.eventID, "holiday_event_leaderboard", tier);
        CheckEventAvailability();
    }

    /// <summary>
    /// The last look is found through the player's record, not the definition, so a finished event
    /// can still be shown in its own style after a new definition has been loaded.
    /// </summary>
    public SEUIStyleConfig? GetUIConfig(string templateID, bool useLastConfig) =>
        (useLastConfig ? GetEventConfigForID(Progress.eventConfigID) : _config)?.FindUIConfig(templateID);

    public SETextStyle GetTextStyle(TextStyle id) => _config?.FindTextStyle(id) ?? SETextStyle.Default;

    public ParticleEffect? GetSEVFXTemplate(SEVfxType id) => _config?.FindVfx(id);

    /// <summary>
    /// Keeps a routine that is already running; a second one would raise OnUpdateTimers twice a
    /// second.
    /// </summary>
    public void StartTimerRoutine()
    {
        if (_timer is not { IsRunning: true })
            _timer = Run(Tick());
    }

    public void StopTimerRoutine() => _timer?.Stop();

    protected override void OnStart()
    {
        Controllers.PurchaseController.OnPurchaseItemSucceed += (product, _, _, _) => OnPurchaseSuccess(product);
        Controllers.ConfigController.WhenFetched(LoadDefinition);
    }

    // The clock, the player's level and the record, which a sync or another account replaces, all change without notice.
    protected override void Update()
    {
        // The second condition catches a record that was replaced while the event stayed active.
        // PrepareProgress then gives it the definition's id, so the check does not repeat on every
        // frame.
        bool isActive = IsEventActive();
        if (isActive != _wasActive || (isActive && Progress.eventID != _definition?.eventID))
            CheckEventAvailability();
    }

    /// <summary>
    /// Timestamps of 0 or less are caught first because subtracting the clock from int.MinValue,
    /// the end time without a definition, would wrap round to a large positive number.
    /// </summary>
    private static int SecondsUntil(int timestamp) => timestamp <= 0 ? 0 : Math.Max(0, timestamp - Now);

    /// <summary>
    /// Alters the record in place and then hands it to the user controller; changes to progress
    /// should go through here so that they are not left unstored. A record must exist.
    /// </summary>
    private static void Change(Action<SeasonalEventProgressDTO> change)
    {
        change(Progress);
        User.SetSeasonalEventProgressDTO(Progress);
    }

    private void LoadDefinition()
    {
        Controllers.ConfigController.OnRemoteConfigFetched -= LoadDefinition;
        // A definition with an empty id leaves both fields as they were. The check below still
        // runs, so listeners are told that the availability has been looked at.
        if (Controllers.ConfigController.SeasonalEventConfig is { eventID.Length: > 0 } definition)
            (_definition, _config) = (definition, GetEventConfigForID(definition.eventConfigID));
        CheckEventAvailability();
    }

    private void CheckEventAvailability()
    {
        // _wasActive is updated before any event is raised, so a handler that leads back here does
        // not announce the same change again.
        bool isActive = IsEventActive(), hasChanged = isActive != _wasActive;
        _wasActive = isActive;
        // The record is prepared before OnEventStart, so listeners already find the new event's
        // progress.
        if (isActive)
            PrepareProgress(_definition!);

        if (hasChanged && isActive)
        {
            StartTimerRoutine();
            OnEventStart.SafeInvoke();
        }
        else if (hasChanged)
        {
            StopTimerRoutine();
            OnEventEnd.SafeInvoke();
        }

        // Raised on every check, even without a change of state, and after the start or end event.
        OnAvailabilityUpdated.SafeInvoke();
    }

    private void PrepareProgress(SeasonalEventDTO definition)
    {
        // Replaces the whole record, which resets the progress. This is reached only while the
        // event is active, so an earlier event's leaderboard has been settled by then.
        if (Progress.eventID != definition.eventID)
        {
            User.SetSeasonalEventProgressDTO(new(definition.eventID, definition.eventConfigID, SetInitialIAPMultiplierTier()));
            Controllers.AnalyticsController.EventMissionStarted(definition.eventID);
        }

        // The subtraction is done in long so that timestamps far apart cannot overflow. Part hours
        // are dropped: 5400 seconds count as 1 hour. The result is stored only if it differs,
        // which spares a write on each check.
        int hours = (int)(((long)definition.endTimestamp - definition.startTimestamp) / TimeController.SecondsPerHour);
        if (Progress.eventDurationHours != hours)
            Change(progress => progress.eventDurationHours = hours);
    }

    /// <summary>
    /// The loop has no exit of its own and runs until StopTimerRoutine stops it.
    /// </summary>
    private IEnumerator<Wait> Tick()
    {
        yield return Wait.RealSeconds((float)(Time.Unscaled % 1));
        while (true)
        {
            OnUpdateTimers?.Invoke(GetRemainingTimestampToEventFinish());
            ResetVideoCountOnNewDay();
            yield return Wait.RealSeconds(1);
        }
    }
}
