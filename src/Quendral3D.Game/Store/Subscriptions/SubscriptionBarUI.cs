/*
 * Chooses what the menu's VIP button opens: the gift popup for a subscriber, the advanced offer
 * for anybody else. On start, and whenever a subscription starts or ends, it also tries to open
 * today's gift unasked. A confirmed claim stores the gift and holds the bars; the popup's close
 * then collects into the bars or releases them.
 */
namespace Quendral3D.Game.Store;

/// <summary>The menu's button that opens the daily gift for a subscriber, and the offer for everybody else.</summary>
public sealed class SubscriptionBarUI : SideBar
{
    private const float FlyInSize = 420;

    private readonly MenuBarHold _bars;
    private SubscriptionReward? _claimed;
    /// <summary>
    /// Set by the first gift popup that opens unasked and not cleared afterwards, so that happens
    /// at most once for each bar. Clicks ignore it.
    /// </summary>
    private bool _isRewardPopupShown;
    /// <summary>
    /// Blocks a second offer from the button until SubscriptionOfferPopupClosed arrives.
    /// </summary>
    private bool _isOfferPopupShown;

    public SubscriptionBarUI()
        : base("store/subscription", Palette.Purple, "VIP")
    {
        (OnClick, Icon.Size) = (OnSubscriptionRewardButtonClicked, OfferBar.WideArtOverhang / 2);
        _bars = new MenuBarHold(this);
    }

    private static SubscriptionController Subscription => Controllers.SubscriptionController;

    protected override void OnStart()
    {
        Subscribe(
            () => Subscription.SubscriptionStarted += OfferTodaysGift,
            () => Subscription.SubscriptionStarted -= OfferTodaysGift);
        Subscribe(
            () => Subscription.SubscriptionEnded += OfferTodaysGift,
            () => Subscription.SubscriptionEnded -= OfferTodaysGift);
        Subscribe(
            () => Subscription.SubscriptionOfferPopupClosed += OnOfferPopupClosed,
            () => Subscription.SubscriptionOfferPopupClosed -= OnOfferPopupClosed);
        OfferTodaysGift();
    }

    private void OfferTodaysGift()
    {
        if (_isRewardPopupShown || !Subscription.CheckShowSubscriptionRewardPopupRequirements())
            return;

        _isRewardPopupShown = true;
        Subscription.ShowSubscriptionRewardPopup(OnClaim, OnRewardPopupClosed);
    }

    private void OnSubscriptionRewardButtonClicked()
    {
        if (Subscription.CheckSubscriptionActiveFromType())
        {
            Subscription.ShowSubscriptionRewardPopup(OnClaim, OnRewardPopupClosed);
        }
        else if (!_isOfferPopupShown)
        {
            _isOfferPopupShown = true;
            Subscription.ShowSubscriptionAdvancedOfferPopup();
        }
    }

    private void OnOfferPopupClosed()
    {
        _isOfferPopupShown = false;
        // A player who has just subscribed needs no hint. For the others the flight waits for the
        // next fixed update.
        if (!Subscription.CheckSubscriptionActiveFromType())
            After(Wait.FixedUpdate, DrawAttention);
    }

    /// <summary>Shows where the offer can be found again.</summary>
    private void DrawAttention()
    {
        var flight = Add(new IconFlights { Size = new(FlyInSize) });
        flight.Launch(Icon.Sprite!, flight.FromWorld(Vector2.Zero), Icon, flight.Destroy).Unscaled(false);
    }

    private void OnClaim(SubscriptionReward reward)
    {
        // Called before the gift is granted, so the bars are held ahead of the change. A gift with
        // 0 gold passes false for the gold bar.
        _claimed = reward;
        _bars.Hold(reward.GoldRewardAmount > 0, reward.InfiniteLifeRewardMinutes > 0);
    }

    private void OnRewardPopupClosed(bool isClaimed)
    {
        // The pattern also fails on null, so Collect runs only with a gift that OnClaim has
        // stored.
        if (!isClaimed || _claimed is not var (minutes, gold))
        {
            _bars.Release();
            return;
        }

        _bars.Collect(gold, infiniteLifeMinutes: minutes);
    }
}
