/*
 * Checks the product list, price conversion and the choice of the next offer against fixed
 * figures. The catalogue and price tests call the code directly. The two offer tests start a game,
 * write purchases into the user's state and read the choice back through the static controllers,
 * so each step begins from what the last one left.
 */
using static Quendral3D.Protocol.InAppOfferTypes;

namespace Quendral3D.Tests;

/// <summary>The catalogue, prices and the order of offers.</summary>
public sealed class OfferRuleTests
{
    private static UserController User => Controllers.UserController;

    [Fact]
    public void TheCatalogueHasOneIdForEachProductOnSale()
    {
        Assert.Equal(54, ProductCatalogue.All.DistinctBy(product => product.ProductIdGoogle).Count());
        var tenth = ProductCatalogue.Find(ProductTypes.IncrementalOffer10)!;
        Assert.Equal(("Incremental Offer 10", "quendral3d.incrementaloffer10"), (tenth.ProductName, tenth.ProductIdGoogle));
    }

    /// <summary>
    /// The lower-case code is not taken for the yen: 0.999 is scaled by 100 to 99.9 and cut, not
    /// rounded, to 99.
    /// </summary>
    [Theory]
    [InlineData("USD", 4.99, 499)]
    [InlineData("JPY", 610, 610)]
    [InlineData("KWD", 1.25, 1250)]
    [InlineData("jpy", 0.999, 99)]
    public void APriceConvertsToWholeMinorUnits(string code, decimal price, int expected) =>
        Assert.Equal(expected, CurrencyConverter.Convert(code, price));

    /// <summary>
    /// A plain product would give 9.98 and 2.97, which the 0.001 tolerance tells apart from 9.99
    /// and 2.99.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 2, 9.99f)]
    [InlineData(0.99f, 3, 2.99f)]
    [InlineData(1.5f, 1, 1.5f)]
    public void TheCrossedOutPriceKeepsItsCents(float price, float multiplier, float expected) =>
        Assert.Equal(expected, new SpecialOfferController().GetSlashPrice(price, multiplier), 0.001f);

    [Fact]
    public void TheLadderSkipsItsGapNeverGoesBackAndStopsAtFourteen()
    {
        using var game = GameDriver.InQuietMenu();
        (int[] Bought, int Last, int Offered)[] cases =
            [([], 0, 1), ([1, 2, 3, 4], 4, 8), ([2], 2, 3), ([14], 14, 14), ([15], 15, 14), ([8], 0, 9)];
        foreach (var (bought, last, offered) in cases)
        {
            // Both inputs are replaced for each case, as one game serves them all. Steps 1 to 4
            // lead to 8, over the gap, and a bought 8 leads to 9 even when the last step is 0.
            User.SetPurchasedIncrementalOfferTypes([.. bought.Select(step => (IncrementalOfferTypes)step)]);
            User.SetLastPurchasedIncrementalOfferType((IncrementalOfferTypes)last);
            Controllers.IncrementalOfferController.ArrangeIncrementalOfferType();
            Assert.Equal(offered, (int)Controllers.IncrementalOfferController.GetCurrentIncrementalOfferType());
        }
    }

    [Fact]
    public void TheTimedOffersTakeTurnsUntilThePlayerHasBoth()
    {
        using var game = GameDriver.InQuietMenu();
        Assert.Equal(None, User.GetCurrentInAppOfferType());
        // The query runs as the assertion reads it, one relaunch after another, so the order of
        // the hours matters.
        Assert.Equal([RemoveAdsOffer, RemoveAdsOffer, StarterOffer, RemoveAdsOffer], new[] { 1, 47, 2, 49 }.Select(OfferAfterHours));

        User.SetBeginnerBundlePurchased(true);
        Assert.Equal(RemoveAdsOffer, OfferAfterHours(49));
        User.SetAdsRemoved(true);
        Assert.Equal(None, OfferAfterHours(49));

        InAppOfferTypes OfferAfterHours(int hours)
        {
            game.Sync();
            game.Relaunch(TimeSpan.FromHours(hours));
            return Controllers.InAppOfferController.IsInAppOfferAvailable() ? User.GetCurrentInAppOfferType() : None;
        }
    }
}
