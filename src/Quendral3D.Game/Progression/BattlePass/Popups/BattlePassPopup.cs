/*
 * Opens the pass on the progress last seen, waits for a sync, and then animates up to the present
 * progress. ArrangePopup takes both snapshots and draws the older one with input locked; OnStart
 * begins the countdown and the sync; PlayOpening plays the differences and unlocks input. A failed
 * sync closes the popup.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The tiers of the pass. It opens as the player last saw it, and then plays what has changed since.</summary>
public sealed partial class BattlePassPopup : Popup<BattlePassPopupArgs>
{
    private bool _isBattlePassPremiumPurchased;
    private BattlePassProgress _current;
    private BattlePassProgress _previous;

    /// <summary>False until the sync and the opening animation are over.</summary>
    public bool IsInteractive
    {
        get => _window.Interactable;
        // Scrolling has its own switch, so both are set together.
        private set => _window.Interactable = List.CanScroll = value;
    }

    private static BattlePassController BattlePass => Controllers.BattlePassController;

    private static BattlePassDataDTO Pass => Controllers.UserController.GetBattlePassData();

    protected override void ArrangePopup(BattlePassPopupArgs popupArgs)
    {
        _isBattlePassPremiumPurchased = Pass.isBattlePassPremiumPurchased;
        _current = BattlePass.GetProgress();

        // No progress animation follows a purchase, so the list has to start where the player stands.
        _previous = Args.OpenWithUnlockAnimation ? _current : BattlePass.GetSeenProgress();
        // Must follow the reading of the seen progress, or both snapshots would be equal and
        // nothing would animate.
        BattlePass.MarkProgressSeen();

        _premiumTitleButton.Interactable = _activateButton.Active = !_isBattlePassPremiumPurchased;
        _activatedButton.Active = _isBattlePassPremiumPurchased;
        // Before an unlock animation the premium cells are still drawn locked, so that
        // UnlockPremium has padlocks to break.
        bool showsPremium = _isBattlePassPremiumPurchased && !Args.OpenWithUnlockAnimation;
        // Tiers below the one being worked towards count as reached: with a previous tier of 4,
        // tiers 1 to 3 are drawn unlocked.
        foreach (var item in List.Tiers)
            item.InitializeBattlePassRewardItem(Pass, showsPremium, item.RewardIndex < _previous.Tier, OnCellClicked, OnCellClaimClicked);
        List.BonusBank.ArrangeAppropriateUI();
        List.Focus(_previous.Tier);
        Slider.Show(_previous);
        IsInteractive = false;
    }

    protected override void OnStart()
    {
        BattlePassBarUI.CountdownOf(this, text => _timer.Text = text, () => BattlePass.IsBattlePassFinished()).Start();
        _preloader.Active = true;
        Add(new SyncWait()).Start(OnSyncEnded);
    }

    private static void ReportTier(int tier) =>
        Controllers.AnalyticsController.Achievement($"battle_pass_{Pass.battlePassId}", $"tier_{tier}", "", "", null);

    /// <summary>
    /// The buy popup opens from the callback of the close, not alongside this one.
    /// </summary>
    private static void ShowBuyPopup() => Controllers.PopupController.CloseActivePopup(
        closeDark: false, () => Controllers.PopupController.ShowBattlePassBuyPopup(new BattlePassBuyPopupArgs()));

    private void OnSyncEnded(bool isSynced)
    {
        _preloader.Active = false;
        if (isSynced)
            Run(PlayOpening());
        else
            ClosePopup();
    }

    /// <summary>
    /// Going from tier 3 to 5, the slider fills twice, reporting tiers 3 and 4, then fills to the
    /// current fraction; the list then lights tiers 3 and 4. Levels gained within one tier move the
    /// slider alone. After a purchase the snapshots are equal, so just the padlocks play.
    /// </summary>
    private IEnumerator<Wait> PlayOpening()
    {
        if (Args.OpenWithUnlockAnimation)
            yield return Run(List.UnlockPremium(_current.Tier));
        if (_previous != _current)
            yield return Run(Slider.Fill(_previous.Tier, _current, ReportTier));
        if (_previous.Tier != _current.Tier)
            yield return Run(List.Advance(_previous.Tier, _current.Tier, _isBattlePassPremiumPurchased));
        IsInteractive = true;
    }

    /// <summary>The free track's title is a button that only clicks, like the premium one beside it.</summary>
    private static void TitleOnly() { }

    private void OnShowBattlePassInfoButtonClicked()
    {
        _infoPanel.Show();
    }

    private void OnActivateBattlePassButtonClicked()
    {
        if (_isBattlePassPremiumPurchased)
            Controllers.InformationTextController.ShowInfoText("You already purchased\nRuziv Udud!");
        else
            ShowBuyPopup();
    }
}
