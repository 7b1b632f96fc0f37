using Quendral3D.Engine;
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using Quendral3D.Workbench.Items;

namespace Quendral3D.Tests;

/// <summary>Every shipped item, and the records made from their headers.</summary>
public class ItemCatalogueTests
{
    [Fact]
    public void EveryRecipeBuildsToSizeWithAHullAndARecord()
    {
        var catalogue = ItemCatalogue.Load();
        Assert.Empty(ModelLibrary.Book.Faults.Concat(catalogue.Faults).Select(fault => fault.Message));
        Assert.NotEmpty(catalogue.Records);

        var random = new Random(1);
        Vector3[] directions = [.. Enumerable.Range(0, 300).Select(_ =>
            Vector3.Normalize(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)))];
        string[] names = [.. ModelLibrary.Book.Recipes.Select(recipe => recipe.Name)];
        ModelLibrary.Preload(names);
        Assert.All(names, name =>
        {
            var model = ModelLibrary.Get(name);
            var bounds = Bounds.Of(model.Mesh.Positions);
            Assert.InRange(Math.Max(bounds.Size.X, Math.Max(bounds.Size.Y, bounds.Size.Z)), 0.7f, 1.301f);
            Assert.InRange(bounds.Centre.Length(), 0, 0.001f);
            Assert.InRange(model.Hull.Length, 16, 32);
            float thickness = directions.Min(d => model.Hull.Max(p => Vector3.Dot(p, d)) - model.Hull.Min(p => Vector3.Dot(p, d)));
            Assert.InRange(thickness, 0.25f, 1.3f);
        });
    }

    [Theory]
    [InlineData("Spanner", "SpannerWrench")]
    [InlineData("Helmet", "PlumedHelmet")]
    [InlineData("Hippo", "PurpleHippo")]
    [InlineData("Bee", "BumbleBee")]
    [InlineData("BBQ", "Grill")]
    [InlineData("Grail", "YellowGrail")]
    [InlineData("Kleenex", "WetWipes")]
    [InlineData("Turner", "BBQSpatulla")]
    public void KindsThatPlayersMixedUpNoLongerLookAlike(string first, string second)
    {
        var model = ModelLibrary.Get(first);
        Assert.Empty(Lookalikes.Find([model, ModelLibrary.Get(second)], [model]));
    }

    /// <summary>The kinds that players mixed up, as they were drawn then: the check must go on finding every pair.</summary>
    private const string MixedUp = """
        Spanner: box 1.9 8 1.2 silver; ring 5 1.6 270 @0,5 z180; ring 4 1.2 @0,-5; rect .8 5 blue fb; all z-45
        SpannerWrench: box 1.9 8 1.1 silver; ring 5 1.6 270 z180 @0,5.4; ring 4.4 1.3 k6 @0,-5.2; rect .8 5 blue fb; all z-40
        Helmet: lathe 4.2,-5! 3.7,-3.6 4.2,0 3.4,3 0,4.4 silver; rect 6 1.1 black @0,.8; rect .5 2 slate @0,-2 n5,1.1; hoop 8.8 .8 gold @0,-4.8; ball 1.6 gold lr@0,.6
          tube 1.4 3 1 0,4,0 0,6,-1.6 0,4,-5.4 red; all y-20
        PlumedHelmet: lathe 3.8,-5.6! 3.4,-4 4,0 0,3.6 silver; hoop 8.8 1.2 190 grey *1,3,1 @0,-1.2; rect 5 .7 black @0,-.4; rect .4 1.2 @0,-2 n5,1; ball 1.4 gold lr@0,-1; tube 1.2 3.6 3 .8 0,3,0 0,5.8,-1 0,5.4,-4.6 0,1.4,-6.2 red; all y-40
        Hippo: ball 7.6 7 9.6 lilac; cyl 2.6 3.6 lilac- @2,-3.2,2.4 mx mz; tube .7 0,1,-4.6 0,-.6,-5.4
          (ball 6 lilac; eyes 2.6 1 @0,1.5; box 6 3.8 4.4 1.8 lilac+ @0,-1,2.2; dot .8 purple @1.2,-.1 mx; box .8 1.1 .7 white @1.6,-2.9,3.6 mx; ball 1.5 1.8 1 lilac @2.1,2.8 mx) @0,1.6,4.4; all y-40
        PurpleHippo: quad 9 7.4 4.6 purple lilac
          (ball 5.8 purple; eyes 2.6 1 @0,1.4; ball 6 4 4.4 lilac @0,-1.1,2.2; dot .8 purple @1.2,-.2 mx; box .9 1.1 .7 white @1.4,-3,3.4 mx; ball 1.6 purple @2.2,2.6 mx) @0,1.8,4.4; all y-35
        Bee: ball 9 6.4 6.4 yellow2/black/yellow/black/yellow:x; cone 1.6 2.4 black z-90 @5.2; ball 3.4 5 .9 ice @1,4.4,1.4 z-20 x25 mz
          (ball 5.4 yellow; face 4.2; tube .5 .5 1.1 .9,2.2 1.2,3.4 2,4 black mx) @-3.8,.6 y-40
        BumbleBee: ball 9 7.6 7.6 black/yellow/black/yellow/yellow:x
          (ball 5 black; googly 2 1.7 @0,.4; smile 1.6 white @0,-1.2; rod .5 1,2 1.8,4 black mx; ball 1 yellow @1.8,4 mx) @4,.6,1 y40
          ball 3.4 5 .8 ice @-1,5,1.6 z25 x25 mz; cone 1.4 2 black z90 @-5.2
        BBQ: dome 9.6 4.4 red x180 @0,2; cyl 8.8 .4 black @0,2.1; rect .35 6.6 silver t n5,1.4; rod .8 0,-1,2 0,-6,3.8 Y60 ry3; tube 1.4 -2,2.9,1.4 2,2.9,1.8 copper; cyl 3 .8 brown @0,2.7,-1.6; hoop 2.4 .6 black @5,1 mx; all x22
        Grill: dome 9 4 red x180; cyl 8.4 .3 black @0,.1; rod .35 -3.4,.4 3.4,.4 silver n4,0,0,1.6
          rod 1.3 -1.8,1,1 1.8,1,1 copper n2,0,0,2; dome 9 3 red x-75 @0,3.4,-4.6; rod .8 0,-3,2 0,-7.6,3.6 silver Y60 ry3; all x20
        Grail: lathe 3.2,-6! 1,-4.6 .8,-1.4 3.4,1 4,5.4! 3.4,5.4! 0,3 gold; cyl 6.6 .4 wine @0,4.7; ball 2.6 1.6 2.6 amber @0,-3; ball 1.6 1.9 1 k6 red f@0,2.6 ry6; all x15
        YellowGrail: lathe 3.4,-6! 1,-4.6 .8,-1.6 3.4,.6 4,5! 3.4,5! 2.6,2 0,1.6 yellow; ball 2.4 amber @0,-2.8; ball 1.5 1.8 1 k6 green f@0,2.6 ry6; cyl 6.6 .3 wine @0,4.2
        Kleenex: box 10 4.6 6 .5 sky; dot 1.2 white fb n4,2.2; dot 6 2.2 navy t; puff 1.4 -1.8,2! -3,5.4! -.6,5.2 1,6.8! 3,4.8! 1.8,2! white; all y-20 x15
        WetWipes: box 11 3.6 7 1.6 sky; box 12.4 .6 6.4 white; box 5.6 .7 4 @0,1.8; box 5.4 3.4 .6 blue @0,3.4,-2.2 x-20
          puff .9 -1,1.8 1,1.8 2.4,5! .4,4.6 -1.6,5.6! white; dot 1 1.3 white fb@0,.8 n4,2.2; all x25
        Turner: box 5 5.6 .8 .4 silver @0,4.4; rect .6 3.6 black fb@0,4.4 n3,1.3; rod 1 0,2 0,-2,.6 silver; tube 1.5 1.9 0,-2,.6 0,-6.4,.6 orange; all z-35
        BBQSpatulla: box 5.4 6 .8 silver @0,4; rect .6 3.8 black fb@0,4.2 n3,1.4; rod 1 0,1 0,-2 silver; box 2 6 1.6 .7 brown @0,-4.6; dot .7 gold fb@0,-4.6 n2,0,2.6; all z-35
        """;

    [Fact]
    public void TheLookalikeCheckFindsEveryPairThatPlayersMixedUp()
    {
        var book = new RecipeBook([("items/parts.items", Content.ReadText("items/parts.items")), ("items/mixed.items", MixedUp)]);
        var models = book.Recipes.Select(recipe => book.Build(recipe.Name)).ToList();
        var found = Lookalikes.Find(models, [.. models]).Select(pair => (pair.First, pair.Second)).ToHashSet();

        Assert.All(models.Chunk(2), pair => Assert.Contains((pair[0].Name, pair[1].Name), found));
    }

    [Theory]
    [InlineData("Cat", "TigerDoll", "BesideStarter")]
    [InlineData("TigerDoll", "Cat", "BesideStarter")]
    [InlineData("Apple", "Ham", "Pack")]
    [InlineData("Apple", "BillboardAds", null)]
    [InlineData("TigerDoll", "HolidayRibbonPin", null)]
    [InlineData("TigerDoll", "HolidayRibbonPin", "Level", 3)]
    public void LookalikesAreRankedByWhereTheyCanLieInOneHeap(string first, string second, string? board, int namedOnLevel = 0)
    {
        Enum.TryParse(first, out PairMatchItemTypes one);
        Enum.TryParse(second, out PairMatchItemTypes other);
        var design = new LevelDesignDTO
        {
            levelConfigs = namedOnLevel == 0 ? [] : [new LevelConfig { level = namedOnLevel, goalItems = [one], scriptedItems = [other] }],
        };

        Assert.Equal(board, new Meetings(design, ItemCatalogue.Load().Records).Where(first, second)?.Board.ToString());
    }

    [Theory]
    [InlineData("ThreeLeafClover", PairMatchPacks.Default, 1, "")]
    [InlineData("PirateHat", PairMatchPacks.Pack1, 1, "")]
    [InlineData("SoftIcecreamGreen", PairMatchPacks.Pack221, 8, "")]
    [InlineData("ChineseFirecracker", PairMatchPacks.None, 2, "lunar")]
    public void AKindsValueGivesItsPackAndEvent(string kind, PairMatchPacks pack, int previewOrder, string eventId)
    {
        var record = Assert.Single(Catalogue($"{kind} Toys Red Toy: ball 1").Records);
        Assert.Equal((pack, previewOrder, eventId), (record.PairMatchPack, record.PreviewOrder, record.EventID));
    }

    [Theory]
    [InlineData("Aple Food Red Food", "no item kind")]
    [InlineData("Apple Random Red Food", "not for items")]
    [InlineData("Apple Letters Red Food", "Letters is for exactly")]
    [InlineData("Apple Food Food Red", "one colour tag")]
    public void AFaultyHeaderGivesNoRecord(string header, string reason)
    {
        var catalogue = Catalogue($"{header}: ball 1");
        Assert.Empty(catalogue.Records);
        Assert.Contains(reason, Assert.Single(catalogue.Faults).Message);
    }

    private static ItemCatalogue Catalogue(string text) => new(new RecipeBook([("items/test.items", text)]));
}
