/*
 * Offers the publisher's analytics as typed calls over the shared PublisherLayer. An event call
 * gives Layer.Schedule the event's name, the caller's extra data and a function that fills in the
 * fields. The setters and AbCohort schedule nothing; they store values in the layer's
 * dictionaries. The string keys and event names are what the receiving side sees, so renaming a
 * parameter here must not change them.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

/// <summary>The publisher's analytics: one typed call per kind of event, each delivered as an attribution event.</summary>
public static partial class OrmelAnalytics
{
    /// <summary>
    /// Looked up at each use, so this class keeps no state of its own.
    /// </summary>
    private static PublisherLayer Layer => PublisherLayer.Instance;

    /// <summary>
    /// This and the two setters below overwrite their key in GlobalParameters, so the latest value
    /// counts.
    /// </summary>
    public static void SetBuildVersion(string buildVersion) => Layer.GlobalParameters["buildVersion"] = buildVersion;

    public static void SetPlayerLevel(int playerLevel) => Layer.GlobalParameters["userLevel"] = playerLevel;

    public static void SetSoftCurrency(int softCurrency) => Layer.GlobalParameters["currentSoftBalance"] = softCurrency;

    /// <summary>Attaches a value to every later event, in place of the key's earlier value.</summary>
    public static void SetGlobalAdditionalData(string item, object? val) => Layer.GlobalAdditionalData[item] = val;

    /// <summary>
    /// Stored under the experiment's name, so a second cohort for the same experiment replaces the
    /// first. The name is repeated inside the value: experiment "shop" with cohort "b" is kept as
    /// "shop" and "b".
    /// </summary>
    public static void AbCohort(string experimentName, string experimentCohort, Extras? additionalData = null) =>
        Layer.Cohorts[experimentName] = [experimentName, experimentCohort];

    /// <summary>Sends the events held since the launch, and every later one at once.</summary>
    public static void ReleaseEvents() => Layer.Release();

    /// <summary>An event that the game names itself.</summary>
    public static void DebugEvent(string message, Extras? additionalData = null) =>
        Layer.Schedule("debug_event", additionalData, e => e.With("message", message));

    /// <summary>
    /// The ad type is a fixed text here, so callers choose it by choosing the method.
    /// </summary>
    public static void InterstitialShow(string placement, string network, int? level, Extras? additionalData) =>
        Layer.Schedule("interstitial_show", additionalData, e => e.WithAd(placement, "Interstitial", level, network));

    public static void RewardVideoShow(string placement, string network, int? level, Extras? additionalData) =>
        Layer.Schedule("reward_video_show", additionalData, e => e.WithAd(placement, "RewardedVideo", level, network));

    /// <summary>
    /// Uses the same ad type as RewardVideoShow, which lets the two events be matched by placement
    /// and type. It has no network to name, so null is passed.
    /// </summary>
    public static void RewardVideoCollect(string placement, object? reward, int? level, Extras? additionalData) =>
        Layer.Schedule("reward_video_collect", additionalData, e => e
            .WithAd(placement, "RewardedVideo", level, null).With("reward", reward));

    public static void InAppPurchase(Transaction transaction, Extras? additionalData, string? productID, string purchaseLocation)
    {
        // A missing product id is only logged, and the purchase event is still scheduled.
        if (string.IsNullOrEmpty(productID))
            Log.Info("No productID provided");
        Layer.Schedule("inapp_purchase", additionalData, e => e
            .With("transaction", transaction).With("placement", purchaseLocation));
    }

    /// <summary>
    /// The goods travel as a whole Reward under "reward", the key that the achievement and gift
    /// events also use.
    /// </summary>
    public static void ItemCollected(Reward reward, Extras? additionalData = null) =>
        Layer.Schedule("item_collected", additionalData, e => e.With("reward", reward));

    /// <summary>
    /// The id and type are optional and are passed on as null when left out.
    /// </summary>
    public static void ShopEntered(string shopName, string? shopID = null, string? shopType = null, Extras? additionalData = null) =>
        Layer.Schedule("shop_entered", additionalData, e => e
            .With("shopName", shopName).With("shopID", shopID).With("shopType", shopType));

    public static void Achievement(Reward reward, string achievementID, string achievementName, Extras? additionalData = null) =>
        Layer.Schedule("achievement", additionalData, e => e
            .With("reward", reward).With("achievementID", achievementID).With("achievementName", achievementName));

    public static void UiInteraction(string uiAction, string uiName, string? uiLocation, string uiType, Extras? additionalData) =>
        Layer.Schedule("ui_interaction", additionalData, e => e
            .With("uiAction", uiAction).With("uiName", uiName).With("uiLocation", uiLocation).With("uiType", uiType));

    /// <summary>
    /// The gift is sent under the key "reward", not "gift". GiftReceived does the same, so both
    /// sides of a gift can be read alike.
    /// </summary>
    public static void GiftSent(Reward gift, string recipientID, string? uniqueTracking, Extras? additionalData) =>
        Layer.Schedule("gift_sent", additionalData, e => e
            .With("reward", gift).With("recipientID", recipientID).With("uniqueTracking", uniqueTracking));

    /// <summary>
    /// Scheduled for refused gifts too; giftAccepted tells the two cases apart.
    /// </summary>
    public static void GiftReceived(Reward gift, string senderID, bool giftAccepted, string? uniqueTracking, Extras? additionalData) =>
        Layer.Schedule("gift_received", additionalData, e => e
            .With("reward", gift).With("senderID", senderID).With("giftAccepted", giftAccepted).With("uniqueTracking", uniqueTracking));

    /// <summary>
    /// The id's key is "itemId", spelt unlike the parameter and unlike keys such as "recipientID".
    /// </summary>
    public static void ItemActioned(string action, string itemID, string itemName, string itemType, Extras? additionalData) =>
        Layer.Schedule("item_actioned", additionalData, e => e
            .With("action", action).With("itemId", itemID).With("itemName", itemName).With("itemType", itemType));

    /// <summary>
    /// The model's input and output are handed over as plain objects, with no check or conversion
    /// here.
    /// </summary>
    public static void PredictionResult(
        string modelName, string modelVersion, object modelInput, object modelOutput, Extras? additionalData) =>
        Layer.Schedule("prediction_result", additionalData, e => e
            .With("modelName", modelName).With("modelVersion", modelVersion)
            .With("modelInput", modelInput).With("modelOutput", modelOutput));

    public static void SocialConnect(string? connectedUserId, string? socialAlias, string socialPlatform, Extras? additionalData = null) =>
        Layer.Schedule("social_connect", additionalData, e => e
            .With("connectedUserId", connectedUserId).With("socialAlias", socialAlias).With("socialPlatform", socialPlatform));

    /// <summary>
    /// Every argument is optional, so an invite can be reported with none of its details known.
    /// </summary>
    public static void InviteSent(
        string? uniqueTracking = null, string? inviteType = null, string[]? recipients = null, Extras? additionalData = null) =>
        Layer.Schedule("invite_sent", additionalData, e => e
            .With("uniqueTracking", uniqueTracking).With("inviteType", inviteType).With("recipients", recipients));

    /// <summary>
    /// The answer has three states: true, false, or null when it is not known.
    /// </summary>
    public static void InviteReceived(
        string senderID, string? uniqueTracking = null, string? inviteType = null, bool? isInviteAccepted = null,
        Extras? additionalData = null) =>
        Layer.Schedule("invite_received", additionalData, e => e
            .With("senderID", senderID).With("uniqueTracking", uniqueTracking).With("inviteType", inviteType)
            .With("isInvitedAccepted", isInviteAccepted));

    public static void Social(string socialType, Extras? additionalData) =>
        Layer.Schedule("social", additionalData, e => e.With("socialType", socialType));

    /// <summary>
    /// Adds the fields shared by the ad events and returns the event, so that a caller can chain
    /// more, as RewardVideoCollect does. The level is sent as text under "levelNum", matching the
    /// level events: 12 becomes "12", and a null level stays null.
    /// </summary>
    private static PublisherEvent WithAd(this PublisherEvent e, string placement, string adType, int? level, string? network) =>
        e.With("placement", placement).With("adType", adType).With("levelNum", level?.ToString()).With("adProvider", network);
}
