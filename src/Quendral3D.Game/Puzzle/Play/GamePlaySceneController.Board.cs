/*
 * Handles what happens on the board during play. RegisterEvents ties touches, picks, merges,
 * matches, power-ups and interstitials to their handlers, and UnregisterEvents cuts them loose
 * when play stops. A completed merge scores its stars, while a completed match counts the triple,
 * decides whether the level is won and saves the progress. After a loss, late merges and matches
 * wait in a queue, and ResumePlay credits them if the player continues.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const float PickVibrationDelaySeconds = 0.1f;
    private const float ConsentPromptDelaySeconds = 0.4f;
    private const int LastConsentPromptLevel = 2;
    private const int FirstNarrowingLevel = 2;
    private const int NarrowingTripleCount = 5;

    /// <summary>Merges that finished after the level failed, kept to be credited if the player continues.</summary>
    private readonly Queue<Action> _lateNotices = [];

    /// <summary>
    /// Keeps the borders from being narrowed again by each further match once few triples are left.
    /// </summary>
    private bool _isBordersNarrowed;

    /// <summary>Credits triples that left the board without passing through the tray.</summary>
    public void AddEventMatches(int matches)
    {
        // Two totals are kept side by side: the first is shown during play, and both go to the
        // event popup after a win.
        LevelTrackingStats.seasonalEventScore += matches * Controllers.SeasonalEventController.GetMatchScore();
        LevelTrackingStats.seasonalEventBaseScore += matches * Controllers.SeasonalEventController.GetBaseMatchScore();
        RefreshEventScore();
    }

    /// <summary>
    /// Drops the touch while a popup is open, so that a tap on the popup does not also pick an item
    /// behind it.
    /// </summary>
    private static void IfNoPopup(Action touch)
    {
        if (!Controllers.PopupController.IsPopupActive())
            touch();
    }

    /// <summary>
    /// The setting is read when the pattern is due, so a delayed vibration respects a player who
    /// has just switched it off.
    /// </summary>
    private static void Vibrate(Action<VibrationController> pattern)
    {
        if (User.GetIsVibrationActive())
            pattern(Controllers.VibrationController);
    }

    private void RegisterEvents()
    {
        // Removing a handler that is not attached does nothing, so this is harmless on the first
        // call and keeps a repeated call from attaching handlers twice. It also detaches the two
        // late handlers, which would otherwise queue merges that are being credited directly
        // again.
        UnregisterEvents();
        InputController.OnTouchDown += OnTouchDown;
        InputController.OnTouchDrag += OnTouchDrag;
        InputController.OnTouchUp += OnTouchUp;
        PairMatchController.OnAllQuendralsMaxed += OnAllQuendralsMaxed;
        PairMatchController.OnPairMatchItemSelected += OnPairMatchItemSelected;
        PairMatchController.OnPairItemPreviewStarted += OnPairItemPreviewStarted;
        PairMatchController.OnPairItemMergeStarted += OnPairItemMergeStarted;
        PairMatchController.OnPairItemMergeCompleted += OnPairItemMergeCompleted;
        PairMatchController.OnPairItemMatchStarted += OnPairItemMatchStarted;
        PairMatchController.OnPairItemMatchCompleted += OnPairItemMatchCompleted;
        Controllers.PowerUpController.PowerUpPrepared += OnPowerUpPrepared;
        Controllers.AdvertisementController.OnInterstitialAdOpened += OnInterstitialOpened;
        Controllers.AdvertisementController.OnInterstitialAdClosed += OnInterstitialClosed;
    }

    /// <summary>
    /// Must mirror RegisterEvents. A handler added there but not removed here would go on acting
    /// after the level has ended, and would run twice per event after a continue.
    /// </summary>
    private void UnregisterEvents()
    {
        InputController.OnTouchDown -= OnTouchDown;
        InputController.OnTouchDrag -= OnTouchDrag;
        InputController.OnTouchUp -= OnTouchUp;
        PairMatchController.OnAllQuendralsMaxed -= OnAllQuendralsMaxed;
        PairMatchController.OnPairMatchItemSelected -= OnPairMatchItemSelected;
        PairMatchController.OnPairItemPreviewStarted -= OnPairItemPreviewStarted;
        PairMatchController.OnPairItemMergeStarted -= OnPairItemMergeStarted;
        PairMatchController.OnPairItemMergeCompleted -= OnPairItemMergeCompleted;
        PairMatchController.OnPairItemMatchStarted -= OnPairItemMatchStarted;
        PairMatchController.OnPairItemMatchCompleted -= OnPairItemMatchCompleted;
        // These two are attached by KeepLateNotices after a loss, not by RegisterEvents.
        PairMatchController.OnPairItemMergeCompleted -= KeepLateMerge;
        PairMatchController.OnPairItemMatchCompleted -= KeepLateMatch;
        Controllers.PowerUpController.PowerUpPrepared -= OnPowerUpPrepared;
        Controllers.AdvertisementController.OnInterstitialAdOpened -= OnInterstitialOpened;
        Controllers.AdvertisementController.OnInterstitialAdClosed -= OnInterstitialClosed;
    }

    /// <summary>
    /// FinishGame calls this on a loss, after StopPlay has detached the normal handlers. A merge
    /// still in motion is then held back rather than scored in a level that is already lost.
    /// </summary>
    private void KeepLateNotices()
    {
        PairMatchController.OnPairItemMergeCompleted += KeepLateMerge;
        PairMatchController.OnPairItemMatchCompleted += KeepLateMatch;
    }

    /// <summary>
    /// Holds the arguments and runs the normal handler with them later, so a late merge is scored
    /// by the same code as any other.
    /// </summary>
    private void KeepLateMerge(int remaining, Vector3 mergePosition, int starValue, PairMatchItemTypes type) =>
        _lateNotices.Enqueue(() => OnPairItemMergeCompleted(remaining, mergePosition, starValue, type));

    private void KeepLateMatch(PairMatchItemTypes type, int remaining, int eventScore, List<PairMatchItem> itemsRemaining) =>
        _lateNotices.Enqueue(() => OnPairItemMatchCompleted(type, remaining, eventScore, itemsRemaining));

    private void CreditLateNotices()
    {
        // A credited match can win the level, which changes the state and ends the loop. The state
        // is tested first, so no notice is taken from the queue once play is over.
        while (CurrentState == GameStates.InGame && _lateNotices.TryDequeue(out var notice))
            notice();
    }

    private void OnTouchDown() => IfNoPopup(PairMatchController.StartDetectPairMatchItem);

    /// <summary>
    /// The distances are not used; a drag only has the controller detect the item again.
    /// </summary>
    private void OnTouchDrag(Vector3 touchDelta, Vector3 totalTouchDelta) => IfNoPopup(PairMatchController.OnDetectPairMatchItem);

    private void OnTouchUp()
    {
        // An item left lifted behind a popup would be picked by the next click, wherever that falls.
        if (Controllers.PopupController.IsPopupActive())
            PairMatchController.CancelDetectPairMatchItem();
        else
            PairMatchController.StopDetectPairMatchItem();
    }

    private void OnPairMatchItemSelected() =>
        Controllers.AudioController.PlaySoundOneShot(Controllers.AudioController.SelectPairMatchItemAudioClip);

    private void OnPairItemPreviewStarted() => After(PickVibrationDelaySeconds, () => Vibrate(haptics => haptics.VibrateLight()));

    /// <summary>
    /// The reason matters later: after a full tray, Continue grants time only if the clock had also
    /// run out.
    /// </summary>
    private void OnAllQuendralsMaxed() => Fail(FailTypes.FullTray);

    private void OnPairItemMergeStarted(int remaining, Vector3 mergePosition)
    {
        // Reset when the merge starts, not when it completes, so the hint nudge that is due every
        // 15 ticks without a merge begins its count again at once.
        WithoutMatchSeconds = 0;
        GameplayUI.HintPowerUpItemUI.StopShowOffSequence();
    }

    /// <summary>
    /// Covers only the sound, the vibration and the stars. Counting the triple and testing for the
    /// win belong to OnPairItemMatchCompleted.
    /// </summary>
    private void OnPairItemMergeCompleted(int remaining, Vector3 mergePosition, int starValue, PairMatchItemTypes type)
    {
        Controllers.AudioController.PlaySoundOneShot(Controllers.AudioController.MergeSuccessAudioClip);
        Vibrate(haptics => haptics.VibrateSuccess());
        ScoreMerge(starValue, mergePosition);
        if (IsScavengerLevel)
            ScavengerHuntGoalController.ItemMerged(type, InverseGameplayWorldPositionToCanvasWorldPosition(mergePosition));
    }

    /// <summary>
    /// The number is what remains after this triple: 0 for the last one, 1 when a single triple is
    /// still to come.
    /// </summary>
    private void OnPairItemMatchStarted(int remaining)
    {
        // The clock cannot run out during the last merge.
        if (remaining < 1)
            _countdown?.Stop();
        else if (remaining == 1)
            AskForTrackingConsentIfDue();
    }

    private void AskForTrackingConsentIfDue()
    {
        var consent = Controllers.IosSupportController;
        int level = User.GetUserLevel();
        // The question is put only when the platform controller wants it, outside tutorials, on
        // levels up to 2, and while the consent status still has its default value.
        if (!consent.ShouldRequestAuthorizationTracking() || Level.isTutorialLevel || level > LastConsentPromptLevel
            || consent.GetCurrentAttStatus() != default)
        {
            return;
        }

        string message = $"Requesting ATT on level: {level}";
        _log.Log(VeskLogLevels.Warning, message);
        LogForSupport(message);
        After(ConsentPromptDelaySeconds, consent.RequestAuthorizationTrackingIfNecessary);
    }

    private void OnPairItemMatchCompleted(PairMatchItemTypes type, int remaining, int eventScore, List<PairMatchItem> itemsRemaining)
    {
        if (LevelGeneratorController.CollectedKind is { } collectedKind)
            CountCollectedItems(collectedKind, type, itemsRemaining);

        // A match without event score leaves the base total alone too, so the two totals count the
        // same matches.
        if (eventScore > 0)
        {
            LevelTrackingStats.seasonalEventScore += eventScore;
            LevelTrackingStats.seasonalEventBaseScore += Controllers.SeasonalEventController.GetBaseMatchScore();
            RefreshEventScore();
        }

        LevelTrackingStats.matchesMade++;
        // Must come before the test below, which asks whether this match has completed the goals.
        if (IsScavengerLevel)
            ScavengerHuntGoalController.ItemMatched(type);

        // A scavenger level can be won with items left over, so the goals are tested as well as
        // the count. Otherwise, with 5 triples left, the borders narrow from level 2 on, but not
        // on level 1.
        if (remaining <= 0 || (IsScavengerLevel && ScavengerHuntGoalController.AreAllItemsMatched()))
            FinishGame(isWin: true);
        else if (remaining <= NarrowingTripleCount && User.GetUserLevel() >= FirstNarrowingLevel && !_isBordersNarrowed)
            NarrowBorders();

        // A game killed in play resumes from its last match rather than paying a life for the level again.
        SaveCurrentProgressData();
    }

    private void CountCollectedItems(PairMatchItemTypes collectedKind, PairMatchItemTypes matched, List<PairMatchItem> itemsRemaining)
    {
        if (matched == collectedKind)
        {
            LevelTrackingStats.itemCollectScore++;
            AnnounceCollectedItems();
        }

        // The event's extras are no puzzle once nothing else is left, so they clear themselves.
        if (itemsRemaining.TrueForAll(item => item.PairMatchItemType == collectedKind))
        {
            // The number of merges is fixed before the first one, so it does not shift if merging
            // changes the list: 6 items left make 2 merges of three. An empty list passes the test
            // above but makes none.
            for (int triples = itemsRemaining.Count / PairMatchController.PairItemCount; triples > 0; triples--)
                PairMatchController.MergePairMatchItemsViaHint();
        }
    }

    /// <summary>
    /// Sends the running total of the level, not the gain of one. The total is paid out only when
    /// the level is won.
    /// </summary>
    private void AnnounceCollectedItems() =>
        Controllers.EventSystemController.SendEvent(new ItemCollectEventItemCollectedInLevelEvent(LevelTrackingStats.itemCollectScore));

    private void NarrowBorders()
    {
        _isBordersNarrowed = true;
        PairMatchController.StartBorderNarrowSequence(0, null);
    }

    /// <summary>
    /// Passes the whole event score so far, so it can be called after any change to the total.
    /// </summary>
    private void RefreshEventScore() => GameplayUI.UpdateEventScoreUI(LevelTrackingStats.seasonalEventScore, _seasonalEventMultiplier);
}
