/*
 * Keeps the pass button in the menu in step with the pass. Enabling it subscribes to the pass
 * controller's events and then either starts the countdown or hides the button. The events drive
 * the rest: a claim's start and success go to the menu bars, a purchase's answer reopens the
 * popup, and opening and closing set a flag. When the time runs out, that flag helps decide
 * whether an open pass popup is closed.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The menu's button for the pass, with the time left. It also flies claimed rewards into the menu's bars.</summary>
public sealed class BattlePassBarUI : SideBar
{
    private readonly Countdown _countdown;
    private readonly MenuBarHold _bars;
    private bool _isBattlePassPopupShowing;

    public BattlePassBarUI() : base("battle-pass/pass", Palette.Purple)
    {
        (ShowsClock, OnClick) = (true, OnBattlePassButtonClicked);
        _countdown = CountdownOf(this, text => Caption = text, OnTimeUp);
        _bars = new MenuBarHold(this);
    }

    private static BattlePassController BattlePass => Controllers.BattlePassController;

    /// <summary>A countdown to the end of the pass.</summary>
    internal static Countdown CountdownOf(Node owner, Action<string> show, Action onFinished) =>
        new(owner, () => BattlePass.GetRemainingTimestampToBattlePassFinish(), show, onFinished)
        {
            Formatter = seconds => Controllers.TimeController.GetPrettyTimeText(seconds, withSec: true, withHours: false),
        };

    protected override void OnEnable()
    {
        // Popup events are heard only while the button is enabled, so a flag left from an earlier
        // spell could be stale.
        _isBattlePassPopupShowing = false;
        SubscribeUntilDisabled(
            () => BattlePass.OnBattlePassClaimStart += OnClaimStart,
            () => BattlePass.OnBattlePassClaimStart -= OnClaimStart);
        SubscribeUntilDisabled(
            () => BattlePass.OnBattlePassClaimSuccess += OnClaimSuccess,
            () => BattlePass.OnBattlePassClaimSuccess -= OnClaimSuccess);
        SubscribeUntilDisabled(
            () => BattlePass.OnBattlePassPopupOpen += OnPopupOpen,
            () => BattlePass.OnBattlePassPopupOpen -= OnPopupOpen);
        SubscribeUntilDisabled(
            () => BattlePass.OnBattlePassPopupClose += OnPopupClose,
            () => BattlePass.OnBattlePassPopupClose -= OnPopupClose);
        SubscribeUntilDisabled(
            () => BattlePass.OnBattlePassPurchaseInformSuccess += OnPurchaseRecorded,
            () => BattlePass.OnBattlePassPurchaseInformSuccess -= OnPurchaseRecorded);
        SubscribeUntilDisabled(
            () => BattlePass.OnBattlePassPurchaseInformFail += OnPurchaseRefused,
            () => BattlePass.OnBattlePassPurchaseInformFail -= OnPurchaseRefused);
        // Comes last because it may set Active to false, and the subscriptions should be in place
        // by then to be ended with the disabling.
        ArrangeAppropriateUI();
    }

    private static void OnBattlePassButtonClicked()
    {
        // An empty token counts like a missing connection: the popup stays shut and the player
        // gets the notice to try again.
        if (Controllers.NetworkController.IsNetworkConnected() && Controllers.UserController.Token.Length > 0)
            BattlePass.ShowBattlePassPopup(openWithUnlockAnimation: false);
        else
            StoreNotices.FloatTryAgain();
    }

    /// <summary>
    /// Comes before OnClaimSuccess in a claim, so the bars are held before the reward is collected
    /// into them.
    /// </summary>
    private void OnClaimStart() => _bars.Hold(gold: true, lives: true);

    private static void OnPurchaseRecorded() => BattlePass.ShowBattlePassPopup(openWithUnlockAnimation: true);

    /// <summary>
    /// The code is not looked at: after any refusal the popup opens again, just without the unlock
    /// animation.
    /// </summary>
    private static void OnPurchaseRefused(ReturnCodes code) => BattlePass.ShowBattlePassPopup(openWithUnlockAnimation: false);

    private void OnClaimSuccess(ItemRewards rewards)
    {
        // Collect goes before the check below, which may deactivate the button that owns the bars'
        // hold.
        _bars.Collect(rewards.GoldRewardAmount, infiniteLifeMinutes: rewards.InfiniteLifeRewardMinutes);
        // Without premium, a fully claimed free track leaves nothing to claim, so the button goes.
        // An owner of premium keeps it, as that track may still hold rewards.
        if (!BattlePass.IsBattlePassPremiumPurchased() && BattlePass.IsBattlePassAllFreeRewardsClaimed())
            Active = false;
    }

    private void OnPopupOpen() => _isBattlePassPopupShowing = true;

    private void OnPopupClose() => _isBattlePassPopupShowing = false;

    private void ArrangeAppropriateUI()
    {
        // The pass must be both unfinished and available; failing either, the button hides itself
        // and no countdown is started.
        if (!BattlePass.IsBattlePassFinished() && BattlePass.IsBattlePassAvailable())
            _countdown.Start();
        else
            Active = false;
    }

    private void OnTimeUp()
    {
        // Asks the controller again rather than trusting the countdown: a pass that still runs
        // gets a new countdown, a finished one loses its button. Hiding the button leaves the flag
        // as it is, so it can still be read below.
        ArrangeAppropriateUI();

        // The flag outlives a popup that made way for another, so it alone would close whatever is open by now.
        var popups = Controllers.PopupController;
        if (_isBattlePassPopupShowing && popups.GetCurrentActivePopup() is BattlePassPopup or BattlePassBuyPopup)
            popups.CloseActivePopup();
    }
}
