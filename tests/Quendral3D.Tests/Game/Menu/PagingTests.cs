/*
 * Drives the menu's page strip with a simulated pointer and checks which page it comes to rest on.
 * A gesture is made either by the driver's Drag, which also releases, or by Hold, which leaves the
 * button down so that a test can step in before the release. AssertSettlesOn then lets a second
 * pass and compares the page, the drag flag and the strip's position. Points are given as
 * fractions of the screen and turned into pixels by At.
 */
namespace Quendral3D.Tests;

/// <summary>Swiping between the pages of the menu.</summary>
public sealed class PagingTests : IDisposable
{
    private const float PagePitch = 344.25f;

    private readonly GameDriver _game = GameDriver.InQuietMenu();

    private MenuUI Pages => _game.Menu.MenuUI;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A drag over 0.12 of the width turns the page in 0.15 seconds but not in 0.3, while one over
    /// 0.6 turns it even in half a second. Dragging right from the shop stays there, as no page
    /// lies beyond it. The last two cases are long enough but start at heights where swipes are not
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(MenuPages.MainMenu, 0.5f, -0.12f, 0.15, MenuPages.GuildMenu)]
    [InlineData(MenuPages.MainMenu, 0.5f, -0.12f, 0.3, MenuPages.MainMenu)]
    [InlineData(MenuPages.MainMenu, 0.5f, 0.6f, 0.5, MenuPages.LifeMenu)]
    [InlineData(MenuPages.StoreMenu, 0.5f, 0.6f, 0.5, MenuPages.StoreMenu)]
    [InlineData(MenuPages.MainMenu, 0.15f, -0.6f, 0.5, MenuPages.MainMenu)]
    [InlineData(MenuPages.MainMenu, 0.91f, -0.6f, 0.5, MenuPages.MainMenu)]
    public void ASwipeTurnsThePageWhenItIsQuickOrLong(MenuPages from, float height, float distance, double seconds, MenuPages expected)
    {
        _game.OpenPage(from);
        // Starting on the side away from the movement keeps both ends on the screen: 0.7 - 0.6 is
        // 0.1 and 0.3 + 0.6 is 0.9.
        float start = distance < 0 ? 0.7f : 0.3f;
        _game.Drag(At(start, height), At(start + distance, height), seconds);
        AssertSettlesOn(expected);
    }

    [Theory]
    [InlineData(MenuPages.MainMenu, false, MenuPages.GuildMenu)]
    [InlineData(MenuPages.MainMenu, true, MenuPages.MainMenu)]
    [InlineData(MenuPages.LifeMenu, false, MenuPages.LifeMenu)]
    public void MovingUpFirstBlocksTheSwipeExceptOnTheMainPageWithoutItsMap(MenuPages from, bool overMap, MenuPages expected)
    {
        _game.OpenPage(from);
        if (overMap)
            _game.Click(_game.Menu.MainMenuPage.LevelBadge);
        // The first step goes straight up and the rest sideways, so the first direction decides
        // whether the long sideways part counts.
        Hold(At(0.9f, 0.3f), At(0.9f, 0.4f), At(0.8f, 0.4f), At(0.2f, 0.4f));
        _game.Host.SetButton(false);
        AssertSettlesOn(expected);
    }

    [Fact]
    public void ASwipeClicksNothingThatItStartedOn()
    {
        var page = _game.Menu.MainMenuPage;
        foreach (var button in new[] { page.PlayButton, page.LevelBadge, page.RemoveAdsButton })
        {
            var start = button.ScreenRect.Center;
            // Too short and slow to turn the page, so a popup or a covered play button could come
            // only from a click.
            _game.Drag(start, start - At(0.3f, 0), seconds: 0.5);
            AssertSettlesOn(MenuPages.MainMenu);
            Assert.Null(_game.Popup);
            Assert.True(GameDriver.IsReachable(page.PlayButton));
        }
    }

    [Fact]
    public void APopupInMidSwipeSendsTheStripBack()
    {
        Hold(At(0.9f, 0.5f), At(0.8f, 0.5f), At(0.2f, 0.5f));
        // The strip has followed the finger by at least 150 units but not past the next page.
        Assert.InRange(Pages.Strip.X, -PagePitch, -150);
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("Hello"));
        _game.Host.SetButton(false);
        AssertSettlesOn(MenuPages.MainMenu);
    }

    [Fact]
    public void LosingFocusEndsASwipeButDoesNotMakeOne()
    {
        // The button is up again before the pointer crosses the screen, so losing focus must not
        // join the old press and the new position into a swipe.
        _game.ClickAt(At(0.95f, 0.18f));
        _game.Host.MovePointer(At(0.05f, 0.5f));
        _game.Frames();
        _game.StepAway(TimeSpan.FromSeconds(1));
        AssertSettlesOn(MenuPages.MainMenu);

        Hold(At(0.9f, 0.5f), At(0.8f, 0.5f), At(0.2f, 0.5f));
        // The button is still down here; losing focus stands in for the release, and the distance
        // already covered turns the page.
        _game.StepAway(TimeSpan.FromSeconds(1));
        AssertSettlesOn(MenuPages.GuildMenu);
    }

    [Fact]
    public void ARequestForTheShopCountsAsOneEntry()
    {
        int entries = Controllers.UserController.GetShopEnteredCount();
        Controllers.EventSystemController.SendEvent(new ShowMenuPageEvent(MenuPages.StoreMenu));
        int afterFirst = Controllers.UserController.GetShopEnteredCount();
        // The shop is already the current page, so a second request must leave the count alone.
        Controllers.EventSystemController.SendEvent(new ShowMenuPageEvent(MenuPages.StoreMenu));

        Assert.True(afterFirst > entries);
        Assert.Equal(afterFirst, Controllers.UserController.GetShopEnteredCount());
        AssertSettlesOn(MenuPages.StoreMenu);
        Assert.Contains("Shop", _game.Texts);
        Assert.DoesNotContain("Home", _game.Texts);
    }

    [Theory]
    [InlineData(MenuPages.StoreMenu, false, true)]
    [InlineData(MenuPages.StoreMenu, true, false)]
    [InlineData(MenuPages.LifeMenu, false, false)]
    public void ComingHomeFromTheShopEmptyHandedShowsAnAd(MenuPages page, bool buys, bool showsAd)
    {
        // Level, readiness and time away are the same in all the cases, so the page left and the
        // purchase decide about the ad.
        _game.StandAtLevel(20).WaitForStore().WaitForAds().StepAway(TimeSpan.FromMinutes(11));
        _game.DismissPopups().OpenPage(page);
        if (buys)
            _game.Buy(ProductTypes.BeginnerBundle);

        _game.DismissPopups().Click(Pages.TabOf(MenuPages.MainMenu));
        _game.Pass(1);
        Assert.Equal(showsAd, _game.Ad is not null);
    }

    [Fact]
    public void ATabSwellsSinksAndRecoversWhenReleasedElsewhere()
    {
        var tab = Pages.TabOf(MenuPages.GuildMenu);
        var (over, away) = (tab.ScreenRect.Center, At(0.5f, 0.2f));
        // Dragging off the tab keeps it pressed at 0.94, and the release elsewhere brings it back
        // to 1 without opening its page.
        foreach (var (point, isDown, scale) in new[] { (over, false, 1.04f), (over, true, 0.94f), (away, true, 0.94f), (away, false, 1) })
        {
            _game.Host.MovePointer(point);
            _game.Host.SetButton(isDown);
            _game.Pass(0.2);
            Assert.Equal(scale, tab.Scale, tolerance: 1e-4f);
        }

        AssertSettlesOn(MenuPages.MainMenu);
    }

    private static Vector2 At(float x, float y) => Screen.Size * new Vector2(x, y);

    private void Hold(params Vector2[] path)
    {
        _game.Host.MovePointer(path[0]);
        _game.Host.SetButton(true);
        // The first point is visited again with the button down, which gives the press five frames
        // before any movement.
        foreach (var point in path)
        {
            _game.Host.MovePointer(point);
            _game.Frames(5);
        }
    }

    private void AssertSettlesOn(MenuPages page)
    {
        _game.Pass(1);
        Assert.Equal((page, false), (Pages.CurrentMenuPage, Pages.IsDraging));
        Assert.Equal(-PagePitch * (int)page, Pages.Strip.X, tolerance: 0.01f);
    }
}
