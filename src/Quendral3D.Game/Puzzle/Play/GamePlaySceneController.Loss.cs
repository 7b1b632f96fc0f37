namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const float ThrowBackSeconds = 1;

    /// <summary>Why the attempt last failed; the default value until it has.</summary>
    public FailTypes FailType { get; private set; }

    /// <summary>Ends play and, after a pause, leads into the win or into the continue offer. Only the first call counts.</summary>
    public void FinishGame(bool isWin)
    {
        if (CurrentState == GameStates.AfterGame)
            return;

        StopPlay();
        if (isWin)
            Tell(Moment.Won, new LevelEnd(this));
        else
            KeepLateNotices();
        WaitForInterstitialClose(isWin ? OnLevelWon : OnLevelLost);
    }

    public void ShowAppropriateLevelFailPopup() => Controllers.PopupController.ShowNoMovesPopup(new NoMovesPopupArgs(
        Continue,
        GiveUp,
        LevelTrackingStats.earnedStarCount,
        LevelTrackingStats.seasonalEventScore,
        LevelTrackingStats.continuesUsed,
        FailType));

    private void Fail(FailTypes failType)
    {
        FailType = failType;
        FinishGame(isWin: false);
    }

    private void StopPlay()
    {
        CurrentState = GameStates.AfterGame;
        DeleteCurrentProgressData();
        UnregisterEvents();
        StopClocks();
        GameplayUI.HideInGameUI();
        LevelController.StopLevel();
        PairMatchController.StopPairMatch();
        scene.Board.CameraFollowController.SetFollowTargetStatus(false);
        InputController.SetInputDetectionStatus(false);
        InputController.SimulateTouchUp();
        GameplayUI.HintPowerUpItemUI.StopShowOffSequence();
        GameplayUI.FreezeTimePowerUpItemUI?.StopShowOffSequence();
    }

    private void OnLevelLost()
    {
        Controllers.AudioController.PlaySoundOneShot(Controllers.AudioController.FailAudioClip);
        Tell(Moment.Lost, new LevelEnd(this));
    }

    private void Continue(int grantedSeconds, PowerUpDTO? reward)
    {
        IsGamePaused = false;
        _isInterstitialShown = false;
        WithoutMatchSeconds = 0;
        if (reward is { powerUpAmount: > 0 })
            Controllers.PowerUpController.BuyPowerUpWithoutGold(PowerUpTypes.Hint, reward.powerUpAmount);

        LevelTrackingStats.continuesUsed++;
        SendLevelStepEvent();

        // Kept: a continue after a full tray frees slots but adds no time.
        // Both can hold whichever failed first: the tray may fill during the last tick, or through the item held at the time-out.
        if (FailType == FailTypes.TimeOver || CurrentCountdownSeconds <= 0)
            SetCountdownSeconds(grantedSeconds, updateCountdownText: true);
        if (PairMatchController.IsThereAnyEmptyQuendral())
        {
            ResumePlay();
        }
        else
        {
            PairMatchController.ThrowAllPairMatchItemsOnQuendrals();
            After(ThrowBackSeconds, ResumePlay);
        }
    }

    private void ResumePlay()
    {
        if (!Level.isTutorialLevel)
            StartClocks();
        RegisterEvents();
        CurrentState = GameStates.InGame;
        GameplayUI.ShowInGameUI(null, null, null);
        PairMatchController.StartPairMatch();
        InputController.SetInputDetectionStatus(true);
        CreditLateNotices();

        // The loss threw the board away, and the continue was paid for: a game killed now resumes here rather than anew.
        SaveCurrentProgressData();
    }

    private void GiveUp()
    {
        TellStarsCounted(LevelTrackingStats.earnedStarCount, LevelTrackingStats.earnedStarCount);
        Tell(Moment.GivenUp, new LevelEnd(this));
    }
}
