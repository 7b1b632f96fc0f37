/*
 * Follows gifted lives and skip-its from the backend to the player's stock and on to their use.
 * The gift test writes helps straight into the backend's database and then checks lives, inventory
 * and the life bar. The shop tests set the offer's config through OpenShop, buy with gold or a
 * video, and check stock and balance. The config has to be set before the launch, which is why
 * OpenShop does both in that order.
 */
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>A player uses gifted lives and skip-its.</summary>
public sealed class GiftAndSkipItJourneys : IDisposable
{
    private readonly GameDriver _game = new();

    private static UserController User => Controllers.UserController;

    private static LifeController Lives => Controllers.LifeController;

    private SkipItsPanel Panel => _game.Menu.Find<SkipItsPanel>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AGiftIsUsedOnceEvenWhenItsHelpArrivesAgain()
    {
        _game.LaunchToMenu().WaitForSync();
        User.SetIsWaitingHelp(true);
        SendHelps();
        _game.ReopenMenu().DismissPopups().OpenPage<LifeMenuPage>();
        _game.WaitUntil(() => _game.Texts.Count(text => text == "sent you a life!") == 2);
        _game.Click("Use");
        // With full lives the gift is refused and kept, which is why two are still in the
        // inventory further down.
        Assert.Equal("Your lives are full", Controllers.InformationTextController.ShownText);

        Lives.LooseLife(2);
        _game.Pass(1.1);
        var page = _game.Menu.Find<LifeMenuPage>()!;
        page.Interactable = false;
        // The handler is called directly, past the disabled page, as a late second press would.
        // Lives must stay at 3 and both gifts must remain.
        page.Find<LifeInventoryItem>()!.Find<GameButton>()!.OnClick!();
        Assert.Equal((3, 2), (Lives.GetCurrentLife(), User.GetLifeInventory().Count));
        page.Interactable = true;
        _game.Click("Use");
        // The life counts at once, while the bar still shows 3 and follows a little later.
        Assert.Equal((4, "3"), (Lives.GetCurrentLife(), _game.Menu.LifeBarUI.AmountText));
        _game.WaitUntil(() => _game.Menu.LifeBarUI.AmountText == "4");

        // As if the clearing request had never reached the backend.
        SendHelps();
        _game.Relaunch();
        // The count covers both receivers, so the two rows left are those of somebody else once
        // the player's own have been taken.
        _game.WaitUntil(() => _game.Backend.Api.Transact(db => db.Number($"SELECT COUNT(*) FROM waiting_helps")) == 2);
        Assert.Equal(["second"], User.GetLifeInventory().Select(gift => gift.id));

        void SendHelps() => _game.Backend.Api.Transact(db =>
        {
            foreach (string receiver in new[] { User.GetUserId(), "somebody else" })
            {
                db.AddWaitingHelp(receiver, Help("first"));
                db.AddWaitingHelp(receiver, Help("second"));
            }
        });

        static WaitingHelpDTO Help(string id) =>
            new() { helpId = id, helpEarnType = LifeEarnTypes.GuildHelpRequest, senderName = "Ada", remainingHelpCount = 3 };
    }

    [Fact]
    public void TheLimitedOfferRestocksAndItsSkipItBuysALifeWithoutAVideo()
    {
        OpenShop(cost: 50, limit: 1);
        // The config lists two bundles, but the one with the unknown product is not shown.
        Assert.Single(Panel.FindAll<SkipItBundleItem>());
        _game.Click("50");
        // The player starts with 300 gold, so an offer at 50 leaves 250.
        Assert.Equal((250, 1), (User.GetGold(), User.GetSkipIts()));
        Assert.Contains("Out of stock", _game.Texts);
        // This is the cooldown set in OpenShop, after which the limit of 1 is available again.
        _game.StepAway(TimeSpan.FromSeconds(259_200));
        _game.WaitForText("Limited 1");

        // A video that opened a moment ago must not make the skip-it look like a video cut short.
        _game.DismissPopups().WaitForAds();
        Lives.LooseLife(2);
        Controllers.AdvertisementController.ShowRewardedVideo("StoreFreeGold");
        _game.WatchAd();
        Controllers.TimeController.SetServerTimestamp(Controllers.AdvertisementController.LastRewardedOpenTime);
        _game.WaitForAds().ClickNamed("AddLife");
        _game.Click<UseSkipItsButton>();
        _game.Click<RVButton>();
        Assert.Null(_game.Ad);
        Assert.Equal((4, 0), (Lives.GetCurrentLife(), User.GetSkipIts()));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void AnOfferPaidByVideoKeepsToItsLimit(int limit, bool staysInStock)
    {
        OpenShop(cost: 0, limit);
        var offer = Panel.Find<LimitedSkipItOfferItem>()!;
        var button = Assert.Single(offer.FindAll<Button>(), GameDriver.IsShown);
        _game.WaitUntil(() => GameDriver.IsReachable(button));
        _game.Click(button);
        _game.WatchAd();
        Assert.Equal((1, 300, staysInStock), (User.GetSkipIts(), User.GetGold(), button.Active));
    }

    private void OpenShop(int cost, int limit)
    {
        _game.Backend.Api.Config.Set("skip_its_config", $$"""
            { "enabled": "TRUE", "limitedOfferSkipItsAmount": 1, "limitedOfferCoinCost": {{cost}}, "limitedOfferPurchaseLimit": {{limit}},
              "limitedOfferCooldown": 259200, "offerConfigs": [
                { "skipItsAmount": 20, "productId": "quendral3d.skip.rv.0499" }, { "skipItsAmount": 99, "productId": "unknown" }] }
            """);
        _game.LaunchToMenu().WaitForSync().DismissPopups().OpenPage<StoreMenuPage>();
        _game.ScrollTo(Panel);
    }
}
