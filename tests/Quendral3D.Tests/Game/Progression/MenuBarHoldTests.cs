/*
 * Checks how the menu's gold and life bars keep their old values while rewards are on their way,
 * and how they catch up. The tests change the user data first and then compare the bars with it,
 * once under a hold and once after its release. A hold ends by disposal, by the destruction of its
 * owner node, or by a collect whose flights have landed.
 */
namespace Quendral3D.Tests;

/// <summary>A hold on the menu's bars never outlives its owner, and a collect lets go of every bar it held.</summary>
public sealed class MenuBarHoldTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InQuietMenu();

    public void Dispose() => _game.Dispose();

    private GoldBarUI Gold => _game.Menu.GoldBarUI;

    private LifeBarUI Lives => _game.Menu.LifeBarUI;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingTheOwnerOrDisposingTheHoldShowsTheTrueValues(bool destroyOwner)
    {
        var owner = _game.Menu.Add(new Node());
        var hold = new MenuBarHold(owner);
        hold.Hold(gold: true, lives: true);
        Controllers.UserController.AddGold(25, "test");
        Controllers.LifeController.LooseLife(1);
        // Long enough for a bar that was not held to show the change, so the 5 proves that the
        // hold works.
        _game.Pass(1.1);
        Assert.Equal((true, "5"), (Gold.IsFrozen, Lives.AmountText));

        if (destroyOwner)
            owner.Destroy();
        else
            hold.Dispose();
        _game.Pass(1.1);
        Assert.Equal((false, $"{Controllers.UserController.GetGold()}", "4"), (Gold.IsFrozen, Gold.Text, Lives.AmountText));
    }

    [Fact]
    public void ACollectFliesTheGoldInAndLetsGoOfALifeBarItDoesNotReach()
    {
        var hold = new MenuBarHold(_game.Menu.Add(new Node()));
        hold.Hold(gold: true, lives: true);
        Controllers.UserController.AddGold(40, "test");
        Controllers.LifeController.LooseLife(1);
        // The collect brings gold alone, so the life bar has to be released without a flight and
        // show 4.
        hold.Collect(40);
        Assert.True(Gold.IsFrozen);

        _game.WaitUntil(() => !Gold.IsFrozen);
        _game.Pass(1.1);
        Assert.Equal(($"{Controllers.UserController.GetGold()}", "4"), (Gold.Text, Lives.AmountText));
    }

    [Fact]
    public void AGrantFliesItsGoldAndLivesInAndLeavesNoBarHeld()
    {
        Controllers.LifeController.LooseLife(2);
        _game.Pass(1.1);
        MenuBarHold.Grant(() => Controllers.UserController.AddGold(30, "test"), gold: 30);
        // This grant carries no gold and must not release the gold bar that the first one still
        // holds. The lives go from 5 to 3 by the loss and to 4 by the grant.
        MenuBarHold.Grant(() => Controllers.LifeController.EarnLife(1), gold: 0, lives: 1);
        Assert.True(Gold.IsFrozen);

        _game.WaitUntil(() => !Gold.IsFrozen);
        _game.Pass(1.1);
        Assert.Equal(($"{Controllers.UserController.GetGold()}", "4"), (Gold.Text, Lives.AmountText));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShopTillHoldsTheGoldBarOnlyForTheMenusOwnShopAndLetsGoWhenItEnds(bool holdsMenuGold)
    {
        var till = _game.Menu.Add(new ShopTill(_ => { }, () => { }) { HoldsMenuGold = holdsMenuGold });
        till.HoldGold();
        Assert.Equal(holdsMenuGold, Gold.IsFrozen);

        till.Destroy();
        // No time passes after the destruction, so the release has to happen within it.
        Assert.False(Gold.IsFrozen);
    }
}
