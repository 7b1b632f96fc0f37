/*
 * Drives a visit to the menu scene. OnStart brings the offers, the advertising limits and the
 * session's counters up to date, shows pending messages, has ArrangeMenuScene set up bars, popups
 * and buttons, and finishes with backend requests and notices. From then on the class reacts to
 * input: the click handlers open popups, a web page or a level, and OnBackKey sends the app to the
 * background. The leaderboard handlers share _isLeaderboardPopupShowing, which spans two popups.
 */
namespace Quendral3D.Game.Menu;

/// <summary>Runs a visit to the menu: it lays out the bars, brings up the popups that are due and answers the header's buttons.</summary>
public sealed partial class MenuSceneController(MenuScene scene) : Node
{
    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(MenuSceneController));
    /// <summary>
    /// Set by the press that starts the way to the leaderboard and cleared when the board itself
    /// closes, so it also stays true while the nickname popup is up in between.
    /// </summary>
    private bool _isLeaderboardPopupShowing;

    private static UserController User => Controllers.UserController;

    private static PopupController Popups => Controllers.PopupController;

    private MainMenuPage Page => scene.MainMenuPage;

    /// <summary>
    /// The array is built anew on each read, so it holds the buttons that the scene has at that
    /// moment.
    /// </summary>
    private Button[] HeaderButtons => [scene.GoldBarUI.ShopButton, scene.Header.SettingsButton, scene.Header.LeaderboardButton];

    [Named]
    public void SetButtonsInteractable(bool status)
    {
        // The remove-ads button sits on the main page rather than in the header, so it is appended
        // here to be switched along with the others.
        foreach (var button in HeaderButtons.Append(Page.RemoveAdsButton))
            button.Interactable = status;
    }

    public void OnRemoveAdsButtonClicked()
    {
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
    }

    public void OnStoreButtonClicked(ShowStoreLocations location)
    {
        Popups.ShowStorePopup(new StorePopupArgs(location));
    }

    [Named]
    public void OnSettingButtonClicked()
    {
        Popups.ShowSettingsPopup();
    }

    public void OnRateusButtonClicked()
    {
        WebPage.Open(Outside.BackendUrl + PagePaths.Store);
    }

    /// <summary>Goes straight into the level, without the offer to resume or to choose boosters.</summary>
    [Named]
    public void OnPlayButtonClicked()
    {
        if (!scene.Canvas.Interactable)
            return;

        // A press while the menu holds its input stays quiet.
        PlayButtonSound();
        // The check comes after the sound, so a press that the page refuses still clicks but opens
        // no scene.
        if (!MainMenuPage.RefusesToStartLevel())
            Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY);
    }

    public void OnLeaderboardClicked()
    {
        if (_isLeaderboardPopupShowing)
            return;

        _isLeaderboardPopupShowing = true;
        // A press while the board is already on its way stays quiet.
        PlayButtonSound();
        var session = Controllers.SessionDataController;
        // The nickname popup needs both the session's flag and a name that was never changed. With
        // the flag set and a changed name, the board opens at once and the flag stays set.
        if (!session.ShouldLeaderboardNicknamePopupShow || User.IsNicknameChanged())
        {
            ShowLeaderboard();
            return;
        }

        // Cleared before the popup opens, so the next press goes straight to the board even if the
        // player closed the popup without choosing a name.
        session.ShouldLeaderboardNicknamePopupShow = false;
        // The board is opened by the closing of the nickname popup, whatever the player did in it.
        Popups.ShowNicknamePopup(new NicknamePopupArgs(forceRename: false, onPopupClose: ShowLeaderboard));
    }

    protected override void OnStart()
    {
        Controllers.SupportLogController.Log("Current Game Screen -> Main Menu", typeof(MenuSceneController));
        Controllers.AnalyticsController.SendInternetConnectionEvent();
        // Both offer types are arranged before ArrangeMenuScene, whose popup checks ask the in-app
        // offer whether it is finished or due.
        Controllers.InAppOfferController.ArrangeInAppOfferType();
        Controllers.IncrementalOfferController.ArrangeIncrementalOfferType();
        ResetAdvertising();
        Controllers.SessionDataController.ShouldReturnMainMenuForChest = false;
        Controllers.SessionDataController.MainMenuShowAmount++;

        // What went wrong comes before anything the menu offers.
        Popups.ShowMenuMessages();
        ArrangeMenuScene();
        RegisterEvents();
        Retention.SendRetentionEvents();
        RequestLiveEvents();
        ShowNotices();
    }

    /// <summary>The main page is offered the key first, so this is reached only while that page is switched off.</summary>
    protected override bool OnBackKey()
    {
        // While a popup is up the key is reported as unhandled, so the app does not go to the
        // background from under it.
        if (Popups.IsPopupActive())
            return false;

        Runtime.MoveToBackground();
        return true;
    }

    private static void PlayButtonSound() => Controllers.AudioController.PlayButtonSound();

    private static void ResetAdvertising()
    {
        var ads = Controllers.AdvertisementController;
        ads.HideBanner();
        ads.ResetRewardedVideoLimitIfNecessary();
        ads.ResetRewardedVideoShowCountPerDayIfNecessary();
        ads.ResetInterstitialShowCountPerDayIfNecessary();
    }

    private static void RequestLiveEvents()
    {
        Controllers.TournamentController.RepeatUnansweredClaim();
        Controllers.GuildTournamentController.RepeatUnansweredClaim();
        Controllers.DailyRewardController.RepeatUnansweredClaim();
        Controllers.WheelOfFortuneController.RepeatUnansweredClaim();
        Controllers.GuildController.RequestActiveGuildEventIfNecessary();
        Controllers.BattlePassController.RequestBattlePassEventIfNecessary();
    }

    private static void ShowNotices()
    {
        // A session count of zero skips the terms notice, so it does not greet a player in the
        // very first session.
        if (!User.HasUserSeenUpdatedTOS() && User.GetSessionCount() != 0)
            Popups.ShowUpdatedTOSPopup(null);
        if (User.GetUserLevel() >= ProfileController.LevelToShowProfileAnnouncement && !User.HasPlayerSeenProfile())
            Popups.ShowProfileAnnouncementPopup(null);
        // With gold waiting, the request goes out through the popup's Claim. Only with none
        // waiting is an unanswered claim repeated, so this method does not send a repeat beside a
        // popup that offers a claim.
        if (User.GetWaitingGoldHelpCount() > 0)
            Popups.ShowGoldHelpPopup(new GoldHelpPopupArgs(User.GetWaitingGoldHelpCount(), WaitingGoldHelp.Claim));
        else
            WaitingGoldHelp.RepeatUnansweredClaim();
    }

    private void ArrangeMenuScene()
    {
        ArrangeLevelCountProgress();
        ShowAppropriateBars();
        ShowAppropriatePopup();
        ShowAppropriateButtons();
        Page.PlayButtonAnim();
    }

    /// <summary>
    /// Both ways to the board end here, so each gets the close callback that lets the button work
    /// again.
    /// </summary>
    private void ShowLeaderboard() => Popups.ShowLeaderboardPopup(new PopupArgs(onPopupClose: () => _isLeaderboardPopupShowing = false));
}
