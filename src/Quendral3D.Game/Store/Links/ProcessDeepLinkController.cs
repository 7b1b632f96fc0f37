/*
 * Follows a reward link from its arrival to the granted gift: the offer id is saved, the backend
 * is asked what the offer holds, the popup shows it, and a successful claim grants it. The pending
 * ids are kept in the settings, so OnStart can ask for them again after a restart. The ids under
 * way are kept in memory only and hold back a second request for the same offer. Each request
 * first waits until the player is signed in at the menu.
 */
namespace Quendral3D.Game.Store;

/// <summary>Turns reward links into gifts. An offer stays pending, across restarts, until the backend settles it.</summary>
public sealed class ProcessDeepLinkController : Node
{
    private const string PendingSetting = "NotificationRewards";
    private const string ClaimHost = "claim";
    private const char IdSeparator = ',';
    private const float AskDelaySeconds = 1;

    private readonly List<string> _pendingOfferIds = [];

    /// <summary>
    /// The offers being asked for, shown or claimed. A link that comes again meanwhile would show the gift a second time, whose
    /// Collect the backend then refuses with nothing said.
    /// </summary>
    private readonly HashSet<string> _offersUnderWay = [];

    public static ProcessDeepLinkController? Instance { get; private set; }

    /// <summary>The last link received.</summary>
    [Named]
    public string deeplinkURL { get; private set; } = "[none]";

    /// <summary>
    /// Without a ControllerManager the token's length is null, and null &gt; 0 is false, so the
    /// waits simply go on.
    /// </summary>
    private static bool IsSignedInAtMenu =>
        Scenes.Active.Name == GameConstants.TOKEN_SCENE_NAME_MENU && ControllerManager.Instance?.UserController.Token.Length > 0;

    public void OnDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        Log.Info($"deeplinkURL {url}");
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link is { Scheme: DesktopLinks.Scheme, Host: ClaimHost })
            AddNotificationReward(link);
    }

    protected override void OnCreate()
    {
        // A second controller destroys itself and leaves the first in place, so that links are not
        // handled twice.
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        Instance = this;
        KeepAcrossScenes();
        Runtime.AtShutdown(() => Instance = null);
    }

    protected override void OnStart()
    {
        // Loaded before listening starts: a link added to an empty list would be saved over the
        // stored ids, and those would be lost.
        _pendingOfferIds.AddRange(Prefs.GetString(PendingSetting).Split(IdSeparator, StringSplitOptions.RemoveEmptyEntries).Distinct());
        ProcessNotificationRewards();
        Outside.Links.Listen(LinkKind.Reward, OnDeepLinkActivated);
    }

    private static void Grant(string offerId, GetNotificationRewardResponseDTO gift) => new Grant()
        .InfiniteLives(gift.lives)
        .Gold(gift.coins, $"notification_reward_{offerId}")
        .Booster(new(PowerUpTypes.Hint, gift.hint))
        .Booster(new(PowerUpTypes.Shuffle, gift.shuffle))
        .Booster(new(PowerUpTypes.Magnet, gift.magnet))
        .Booster(new(PowerUpTypes.ExtraTime, gift.extratime));

    private void AddNotificationReward(Uri link)
    {
        string query = link.Query.TrimStart('?');
        // Splits "offerId=a1&x=2" into offerId → a1 and x → 2. A name without "=" gets null, and a
        // value is taken as it stands, with no unescaping.
        var parameters =
            query.Split('&').Select(piece => piece.Split('=')).ToLookup(parts => parts[0], parts => parts.ElementAtOrDefault(1));
        string offerId = parameters["offerId"].FirstOrDefault() ?? "";
        // Drops a link that repeats a name, as it is unclear which value counts, and an id with a
        // comma, since "a,b" would be read back from the settings as two offers.
        if (query.Length == 0 || parameters.Any(values => values.Count() > 1) || offerId.Contains(IdSeparator))
            return;

        AddNotificationRewards(offerId);
        if (offerId.Length > 0)
            Ask(offerId);
    }

    private void AddNotificationRewards(string offerId)
    {
        // A link that comes again keeps its one entry; the caller still asks for it.
        if (offerId.Length == 0 || _pendingOfferIds.Contains(offerId))
            return;

        _pendingOfferIds.Add(offerId);
        SetNotificationRewards();
    }

    private void RemoveNotificationRewards(string offerId)
    {
        if (_pendingOfferIds.Remove(offerId))
            SetNotificationRewards();
    }

    private void SetNotificationRewards()
    {
        Prefs.SetString(PendingSetting, string.Join(IdSeparator, _pendingOfferIds));
        Prefs.Save();
    }

    private void ProcessNotificationRewards() => _pendingOfferIds.ForEach(Ask);

    private void Ask(string offerId)
    {
        // Add returns false for an id already under way, so the request runs once until some
        // outcome removes the id.
        if (_offersUnderWay.Add(offerId))
            Run(GetNotificationRewardRequest(offerId));
    }

    private IEnumerator<Wait> GetNotificationRewardRequest(string offerId)
    {
        yield return Wait.Until(() => IsSignedInAtMenu);
        yield return Wait.Seconds(AskDelaySeconds);
        ControllerManager.Instance?.NetworkController.GetNotificationRewardRequest(offerId, gift =>
        {
            // A level may have begun since the wait, and its clock would run on under the popup.
            if (gift.IsOk)
            {
                After(Wait.Until(() => IsSignedInAtMenu), () => ShowGift(offerId, gift));
                return;
            }

            // Frees the id after a failure, so that the link can ask again. Only a code above zero
            // also drops the saved offer; after other failures it stays pending for the next
            // start.
            _offersUnderWay.Remove(offerId);
            if (gift.serverReturnCode > 0)
                DropRefusedOffer(offerId, gift.Code);
        });
    }

    private void DropRefusedOffer(string offerId, ReturnCodes code)
    {
        RemoveNotificationRewards(offerId);
        if (code == ReturnCodes.AlreadyClaimedNotification)
            Controllers.InformationTextController.ShowInfoText("You already claimed this reward!");
        else if (code == ReturnCodes.AlreadyFinishedNotification)
            Controllers.InformationTextController.ShowInfoText("Offer is expired");
    }

    // A gift closed unclaimed may be asked for again by its link; one collected waits for its claim's answer.
    private void ShowGift(string offerId, GetNotificationRewardResponseDTO gift)
    {
        Log.Info("Attempting to show notification reward popup and nothing else.");
        // Shared by both callbacks. Collect sets it before the popup closes, so the close callback
        // frees the id only for a gift left unclaimed.
        bool isCollected = false;
        Controllers.PopupController.ShowNotificationRewardPopup(new NotificationRewardPopUpArgs(
            () =>
            {
                isCollected = true;
                ClaimNotificationRewardRequest(offerId, gift);
            },
            gift.lives, gift.coins, gift.hint, gift.extratime, gift.magnet, gift.shuffle, gift.title, gift.message,
            onPopupClose: () =>
            {
                if (!isCollected)
                    _offersUnderWay.Remove(offerId);
            }));
    }

    /// <summary>
    /// The amounts granted are those of the answer that the popup showed; the claim's response
    /// decides only whether they are granted.
    /// </summary>
    private void ClaimNotificationRewardRequest(string offerId, GetNotificationRewardResponseDTO reward) =>
        Controllers.NetworkController.ClaimNotificationRewardRequest(offerId, response =>
        {
            _offersUnderWay.Remove(offerId);
            // A negative code keeps the offer saved, to be asked for again after a restart. Zero
            // or above settles it, even when the response is not OK and nothing is granted.
            if (response.serverReturnCode >= 0)
                RemoveNotificationRewards(offerId);
            if (response.IsOk)
                Grant(offerId, reward);
        });
}
