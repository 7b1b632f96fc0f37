namespace Quendral3D.Game.Progression;

/// <summary>Runs the 30-day pass: it joins one when due, tracks the tiers, grants what is claimed and opens the popup.</summary>
public sealed partial class BattlePassController : Node
{
    public const string LastShowPopupTimestampKey = "LastShowBattlePassPopupTimestamp";

    private SyncWait? _syncWait;
    private bool _isBattlePassFinishActionInvoked;

    public event Action? OnBattlePassEventReceived;

    /// <summary>Raised once by <see cref="IsBattlePassFinished"/>, and again only after a pass has had time remaining.</summary>
    public event Action? OnBattlePassEventFinish;

    public event Action? OnBattlePassClaimStart;

    public event Action<ItemRewards>? OnBattlePassClaimSuccess;

    public event Action? OnBattlePassPopupOpen;

    public event Action? OnBattlePassPopupClose;

    public event Action? OnBattlePassPurchaseInformSuccess;

    public event Action<ReturnCodes>? OnBattlePassPurchaseInformFail;

    private static UserController User => Controllers.UserController;

    private static BattlePassDataDTO Pass => User.GetBattlePassData();

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    public bool IsUserJoinedBattlePass() => !string.IsNullOrEmpty(Pass.battlePassId);

    public int GetRemainingTimestampToBattlePassFinish() => IsUserJoinedBattlePass() ? Math.Max(0, Pass.endTimestamp - Now) : 0;

    public bool IsBattlePassUnlocked() => User.GetUserLevel() >= Controllers.ConfigController.BattlePassMinLevel;

    /// <summary>Whether the menu offers the pass, which it never does in the game's first run.</summary>
    public bool IsBattlePassAvailable() => User.GetSessionCount() != 1 && GetRemainingTimestampToBattlePassFinish() > 0;

    public bool IsBattlePassPremiumPurchased() => User.IsBattlePassPremiumPurchased();

    /// <summary>A player who never joined counts as finished too.</summary>
    public bool IsBattlePassFinished()
    {
        bool isFinished = GetRemainingTimestampToBattlePassFinish() == 0;
        bool isNews = isFinished && !_isBattlePassFinishActionInvoked;
        _isBattlePassFinishActionInvoked = isFinished;
        if (isNews)
            OnBattlePassEventFinish?.Invoke();
        return isFinished;
    }

    public ProductTypes GetBattlePassProductType() => ProductTypes.BattlePass;

    [Named]
    public string GetAppropriateBattlePassPrice() =>
        Controllers.PurchaseController.GetProductPriceString(ProductCatalogue.IdOf(GetBattlePassProductType()));

    /// <summary>Joins a new pass once the player record is synced; after a failed sync the next call tries again.</summary>
    public void RequestBattlePassEventIfNecessary()
    {
        if (User.Token.Length == 0 || !IsBattlePassUnlocked() || GetRemainingTimestampToBattlePassFinish() > 0)
            return;

        _syncWait ??= Add(new SyncWait());
        _syncWait.Start(isSynced =>
        {
            if (isSynced)
                GetBattlePassEvent(null);
        });
    }

    public bool ShouldShowBattlePassPopupAutomatic()
    {
        int lastShown = Prefs.GetInt(LastShowPopupTimestampKey);
        return IsBattlePassAvailable()
            && (lastShown == 0 || Controllers.TimeController.CheckCurrentDayFutureFromGivenUTCTimestamp(lastShown));
    }

    public void ShowBattlePassPopupAutomatic()
    {
        Prefs.SetInt(LastShowPopupTimestampKey, Now);
        ShowBattlePassPopup(openWithUnlockAnimation: false);
    }

    public void ShowBattlePassPopup(bool openWithUnlockAnimation) => Controllers.PopupController.ShowBattlePassPopup(new(
        openWithUnlockAnimation,
        () => OnBattlePassClaimStart?.Invoke(),
        rewards => OnBattlePassClaimSuccess?.Invoke(rewards),
        () => OnBattlePassPopupOpen?.Invoke(),
        () => OnBattlePassPopupClose?.Invoke()));

    protected override void OnCreate() => User.OnUserCleared += () =>
    {
        _isBattlePassFinishActionInvoked = false;
        BattlePassChestVideos.Forget();
    };
}
