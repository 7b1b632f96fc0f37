/*
 * Offers gold for a rewarded video and shows a locked button with the waiting time once the daily
 * limit is used up. InitializeFreeGoldAdUI sets the video button up, locks the row and starts the
 * countdown, whose finish unlocks it. A watched video returns to the same method, which makes the
 * row follow the new limit. StopTimer halts the countdown from outside.
 */
namespace Quendral3D.Game.Store;

/// <summary>The shop's row that pays a little gold for a video, up to a daily limit.</summary>
public sealed class AdGoldRow : PackRow
{
    private const int Gold = 10;
    private const int MinWatchSeconds = 4;
    private const string Placement = "StoreFreeGold";

    private readonly ShopTill _till;
    private readonly RVButton _freeGoldAdButton;
    private readonly GameButton _lockedFace;
    private readonly Countdown _countdown;

    public AdGoldRow(ShopTill till)
        : this(till, new RVButton())
    {
    }

    /// <summary>
    /// The second constructor exists so that one button can go both to the base class and into the
    /// field.
    /// </summary>
    private AdGoldRow(ShopTill till, RVButton button)
        : base(RewardIcons.Gold, $"{Gold} Gold", button, Palette.Yellow.Lighten(0.6f))
    {
        WithCaption("Watch a short video");
        (_till, _freeGoldAdButton) = (till, button);
        // Takes the same box as the video button, since SetUnlocked shows it whenever that one is
        // locked.
        _lockedFace = Add(new GameButton { Box = button.Box, Available = false, Active = false });
        Add(new RewardedVideoLimitUI { Anchor = Anchor.Center, Box = (884, 90, 100, 100) });
        _countdown = new Countdown(this, SecondsUntilUnlocked, text => _lockedFace.Text = text, () => SetUnlocked(true));
    }

    public void InitializeFreeGoldAdUI()
    {
        // A row out of view starts no countdown, so this must be called again once the row is
        // showing.
        if (!ActiveInHierarchy)
            return;

        _freeGoldAdButton.Setup(
            Placement, "", useSkipIts: false, Controllers.SkipItsController.GetSkipItsEnabled(), OnFreeGoldAdWatched, null);
        SetUnlocked(false);
        _countdown.Start();
    }

    public void StopTimer() => _countdown.Stop();

    private static int SecondsUntilUnlocked()
    {
        // Midnight may pass with the shop open, and nothing else would renew the limit then.
        Controllers.AdvertisementController.ResetRewardedVideoLimitIfNecessary();
        // Zero means unlocked, so with the limit used up the result is at least 1. A remaining
        // time of 0 then gives 1, and the row does not open before the limit is renewed.
        return Controllers.UserController.GetRewardedVideoRemainingLimit() > 0
            ? 0
            : Math.Max(1, Controllers.AdvertisementController.GetRewardedVideoLimitRemainingTime());
    }

    private void SetUnlocked(bool isUnlocked)
    {
        _freeGoldAdButton.SetUnlocked(isUnlocked);
        _lockedFace.Active = !isUnlocked;
    }

    private void OnFreeGoldAdWatched()
    {
        var ads = Controllers.AdvertisementController;
        // The comparison is strict: 4 seconds after the video opened pay nothing, 5 pay the gold.
        if (Controllers.TimeController.GetServerUTCTimestamp() - ads.LastRewardedOpenTime > MinWatchSeconds)
        {
            Controllers.AnalyticsController.RewardVideoCollect(
                Placement, ads.LastLoadedRewardedVideoNetworkName, Grant.Describe(Gold, []), null);
            _till.HoldGold();
            Controllers.UserController.AddGold(Gold, "none");
            _till.ReleaseGold();
            // Lowered before the row is set up again below, so the countdown there reads the new
            // limit and the last video of the day locks the row.
            ads.DecreaseRewardedVideoLimit();
        }

        // Also runs when nothing was paid, so the button is ready for another attempt.
        InitializeFreeGoldAdUI();
    }
}
