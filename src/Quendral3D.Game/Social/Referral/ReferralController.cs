namespace Quendral3D.Game.Social;

/// <summary>Tells the backend who invited the player, and collects the gifts for the friends that the player invited.</summary>
public sealed class ReferralController : Node
{
    public const int GiftGold = 100;

    private const string LastInvitePopupKey = "LastShowInviteFriendsPopupTime";

    private readonly VeskLogController _logger = new(VeskLogLevels.Log, nameof(ReferralController));

    // Set from the start, so that a referrer which an earlier launch could not deliver goes out after the first sync.
    private bool _isReferrerDue = true;

    /// <summary>Raised when the backend has accepted the player's referrer.</summary>
    public event Action? OnReferralFriendAdded;

    private static UserController User => Controllers.UserController;

    private static SessionDataController Session => Controllers.SessionDataController;

    public void AddReferralFriend(string referrerUserId, string userAdId, Action<ReturnCodes>? onAddReferralFriend) =>
        Controllers.NetworkController.AddReferralFriendRequest(referrerUserId, userAdId, answer =>
        {
            _logger.Log(VeskLogLevels.Warning, $"OnAddReferralFriendRequestComplete Code -> {answer.serverReturnCode}");
            LogSupport($"Add Friend Response. Return Code: {answer.Code}");
            if (answer.IsOk)
                User.SetReferrerUserId("");
            onAddReferralFriend?.Invoke(answer.Code);
            if (answer.IsOk)
                OnReferralFriendAdded?.Invoke();
        });

    /// <summary>The callback gets the remaining gifts when this one is gone, with its gold or claimed elsewhere, and else null.</summary>
    public void ClaimReferralGifts(string claimUserId, Action<ReturnCodes, List<ReferralGiftDTO>?>? onClaimReferralGifts) =>
        Controllers.NetworkController.ClaimReferralGiftsRequest([claimUserId], answer =>
        {
            _logger.Log(VeskLogLevels.Warning, $"OnClaimReferralGiftsRequestComplete Code -> {answer.serverReturnCode}");
            LogSupport($"Claim Friend Gift Response. Return Code: {answer.Code}");
            var remaining = answer.Code is ReturnCodes.OK or ReturnCodes.AlreadyClaimed ? answer.remainingReferralGifts : null;
            if (remaining is not null)
                User.SetReferralGifts(WithUnansweredClaims(remaining, User.GetReferralGifts()));
            if (answer.IsOk)
            {
                User.AddGold(GiftGold, "invite_sent");
                LogSupport($"Friend Gift Claimed. Gold Reward: {GiftGold}");
            }

            onClaimReferralGifts?.Invoke(answer.Code, remaining);
        });

    /// <summary>Never: invitations go through the leaderboard's friend tab.</summary>
    [Named]
    public bool ShouldShowInviteFriendsPopupAutomatic() => false;

    [Named]
    public void ShowInAppOfferPopupAutomatic()
    {
        Prefs.SetInt(LastInvitePopupKey, Controllers.TimeController.GetServerUTCTimestamp());
        Controllers.PopupController.ShowInviteFriendsPopup(new InviteFriendsPopupArgs(onInviteFriends: null));
    }

    /// <summary>The backend's gifts, and those it may have struck off in a claim whose reply was lost, to be collected again.</summary>
    internal static List<ReferralGiftDTO> WithUnansweredClaims(List<ReferralGiftDTO> waiting, List<ReferralGiftDTO> known) =>
    [
        .. waiting,
        .. known.Where(gift => !waiting.Exists(other => other.userId == gift.userId)
            && Tickets.PendingFor(ReferralEndpoints.ClaimReferralGifts.Path + gift.userId) != ""),
    ];

    protected override void OnCreate()
    {
        User.OnReferrerUserIdChanged += OnReferrerUserIdChanged;
        Controllers.SyncController.OnSyncSuccess += SendReferrerIfDue;
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(ReferralController));

    // Without a token there is nothing to do yet: its arrival starts a sync.
    private void OnReferrerUserIdChanged(string referrerUserId)
    {
        _isReferrerDue |= referrerUserId != "";
        if (referrerUserId == "" || User.Token == "")
            return;

        if (Controllers.SyncController.IsUserFullySynced())
            SendReferrerIfDue();
        else
            Controllers.SyncController.SyncNow();
    }

    private void SendReferrerIfDue()
    {
        bool isDue = _isReferrerDue && User.GetReferrerUserId() != "";
        _isReferrerDue = false;
        if (!isDue)
            return;

        if (Session.ValidAdvertisingIdentifier is { } adId)
            AddReferralFriend(User.GetReferrerUserId(), adId, null);
        else
            Session.OnGetAdvertisingIdentifier = OnGetAdvertisingIdentifier;
    }

    private void OnGetAdvertisingIdentifier(bool isFetched, string adId)
    {
        Session.OnGetAdvertisingIdentifier = null;
        _isReferrerDue = isFetched;
        SendReferrerIfDue();
    }
}
