/*
 * Checks the item recipes from text to finished model, and the catalogue records read from their
 * headers. Recipe texts held in constants are built through a RecipeBook and given to the
 * lookalike and sides checks, which must flag the pairs and kinds known to be confusing, while the
 * shipped models from ModelLibrary must pass. Other tests cover the list of pairs told apart by
 * eye, the ranking of where two kinds can meet in one heap, and the faults that bad headers raise.
 * The constants are tied to the tests by recipe name and, for the first sixteen models, by order.
 */
using System.Globalization;
using Quendral3D.Engine;
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using Quendral3D.Workbench.Items;

namespace Quendral3D.Tests;

/// <summary>Every shipped item, and the records made from their headers.</summary>
public class ItemCatalogueTests
{
    /// <summary>
    /// Holds every shipped recipe to the same limits: a longest side of 0.7 to about 1.3, a centre
    /// at the origin, a hull of 16 to 32 points and a least thickness of 0.25. A new recipe is
    /// covered as soon as it is in the book.
    /// </summary>
    [Fact]
    public void EveryRecipeBuildsToSizeWithAHullAndARecord()
    {
        var catalogue = ItemCatalogue.Load();
        // Comparing messages rather than counts makes a failure print what is wrong with which
        // recipe.
        Assert.Empty(ModelLibrary.Book.Faults.Concat(catalogue.Faults).Select(fault => fault.Message));
        // An empty catalogue would have no faults either, so the check above needs this one beside
        // it.
        Assert.NotEmpty(catalogue.Records);

        // The fixed seed gives the same 300 directions on each run, so a recipe near a limit does
        // not pass one time and fail the next.
        var random = new Random(1);
        // Subtracting a half from each coordinate moves the random points from the unit cube's
        // corner to around the origin, so that the directions point to all sides and not just into
        // one octant.
        Vector3[] directions = [.. Enumerable.Range(0, 300).Select(_ =>
            Vector3.Normalize(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)))];
        string[] names = [.. ModelLibrary.Book.Recipes.Select(recipe => recipe.Name)];
        ModelLibrary.Preload(names);
        Assert.All(names, name =>
        {
            var model = ModelLibrary.Get(name);
            var bounds = Bounds.Of(model.Mesh.Positions);
            // The upper limit is a hair above 1.3 to leave room for floating-point rounding in a
            // model scaled to exactly that size.
            Assert.InRange(Math.Max(bounds.Size.X, Math.Max(bounds.Size.Y, bounds.Size.Z)), 0.7f, 1.301f);
            Assert.InRange(bounds.Centre.Length(), 0, 0.001f);
            Assert.InRange(model.Hull.Length, 16, 32);
            // The hull's width along a direction is its furthest point less its nearest: points
            // from -0.2 to 0.3 along d give 0.5. The smallest width over all directions stands for
            // the thickness. As only 300 directions are sampled, the result can be slightly above
            // the true least width, never below it beyond rounding.
            float thickness = directions.Min(d => model.Hull.Max(p => Vector3.Dot(p, d)) - model.Hull.Min(p => Vector3.Dot(p, d)));
            Assert.InRange(thickness, 0.25f, 1.3f);
        });
    }

    /// <summary>
    /// These are the same eight pairs as in MixedUp, but taken from the shipped models. The two
    /// belong together: MixedUp proves that the check can see the confusion, and this test proves
    /// that the shipped drawings no longer cause it. A pair added to one should be added to the
    /// other.
    /// </summary>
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
        // The first list holds the models to compare and the second those under check, so naming
        // one of the two is enough to have the pair weighed.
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

    /// <summary>
    /// Toys as they are drawn now: pairs that a player takes for one another at a glance, and pairs of the same colours and
    /// much the same size that a player tells apart at once, by the legs of a horse, the sole of a shoe, the sea round an island.
    /// </summary>
    private const string SeenNow = """
        Cat: egg 6.4 7.4 orange @0,-2.6; dot 3.2 4.4 cream @0,-3; ball 2.2 1.6 2.6 white @1.4,-5.8,1.9 mx; tube 1.4 2,-5,-1.4 4.6,-4,-1 4.8,-.6,-1 orange/copper:5
          (ball 7.4 6 6 orange; (cone 2.8 3; dot 1 1.4 pink @0,-.2) @2.3,3 z-22 mx; eyes 3 1.3 @0,.3; dot 3 2 white @0,-1.4; dot .9 .7 rose @0,-.8
          rect .5 1.4 copper @0,2 n3,1; line .22 1.8,-1.2 3.3,-1 choc n2,0,.6 mx) @0,2.8
        FoxToy: egg 5.4 6.4 orange @0,-3; dot 2.8 3.6 white @0,-3; ball 2 1.8 3 choc @1.7,-5.6,1.6 mx; tube 1.4 3.4 .5 2,-5,-1 4.8,-3.4,-1 5.4,.6,-1 orange2/white; (ball 7.4 5.4 5.4 orange; dot 3.2 2.4 white @1.9,-1 mx; eyes 3.2 .9; ball 1.2 black f@0,-1; cone 2.8 3.4 orange2/choc @2.3,3.2 z-18 mx) @0,2; hoop 4.8 1.2 teal @0,-.5
        Garlic: ball 4.6 6.4 4.6 white @0,-1.2,2.2 ry7; lathe 3.4,.6 1.4,2.8 .7,5.6! white~lilac; line .5 0,-4 0,2 lilac f@0,0 ry7; cyl 2.6 1 tan @0,-4.2; tube .3 0,-4.6 .4,-5.6 tan rz5,30
        Ghost: lathe 4.2,-4! 3.8,0 3.2,3.6 0,5.6 white; ball 2.8 @0,-4,3 ry7; tube 2.2 1.4 3,0 5.4,1.4 mx; dot 1.4 2.1 black @1.3,2.2 mx; dot 1.6 2 @0,-.4
        TigerDoll: egg 6.4 6.4 orange @0,-3.2; dot 3.8 red @0,-3; dot 1.6 gold @0,-3; ball 2.4 white @2.3,-5.4,1.8 mx; rod 1.8 2.6,-1.4 4,0,1 orange mx; tube 1.1 0,-5,-2.6 3,-4.6,-3.6 4.6,-2.6,-3 orange/black:6; (head 7.2 orange white; ball 2.2 orange @2.7,2.7 mx; rect 2 .4 black fb@0,2.3 n2,0,.7; rect 1.4 .45 fb@2.8,-.2 n2,0,.9 mx) @0,2.4
        Duck: ball 10 7 7.5 yellow; tube 4 1 3,.4 5,1.6 5.6,3.2; ball 5 3.2 1.6 gold fb@.6,.2 z15
          (ball 5.6 yellow; eyes 3 1 @0,.6; ball 3.2 1.3 3.2 orange @0,-.7,2.7) @-2.6,4.6 y-55
        Chick: ball 8 7.4 7.4 yellow @0,-1.6; (ball 6; eyes 2.6 1 @0,.4; cone 1.8 1.8 orange f@0,-.6) @0,3; ball 1.4 3.6 3 gold @4,-1 z40 mx; ball .8 2 .8 @0,6.4 rz3,8; ball 2.2 .9 3 orange @1.6,-5.3,1 mx; cone 2.4 2.4 yellow x-60 @0,-1,-4
        Horse: quad 9 4.8 6.4 brown black; tube 3.6 2.8 0,.6,2.8 0,4.6,4 brown; tube 1.6 0,6.4,3.6 0,4.6,2.2 0,2.4,1.2 choc; tube 1 1.9 .6 0,1.2,-4.2 0,.4,-5.8 0,-3,-6
          (tube 3.6 2.6 0,0,0 0,-1.2,3 brown3/tan; eye .9 lr@.7,.4; cone 1.1 1.8 brown @1,2,-.4 mx) @0,5,4.4; all y-65
        Violin: blob 1.9 0,-6 3,-5 3.1,-2.6! 1.8,-1.6 2.5,0! 2.2,1.6 0,2.4 -2.2,1.6 -2.5,0! -1.8,-1.6 -3.1,-2.6! -3,-5 copper-; line .3 1.1,-1.4 1.5,-3.4 black mx; poly -.7,-3.6 .7,-3.6 0,-5.6
          box 1.1 7 .9 black @0,2.6,1; ball 1.7 2 2 brown @0,6.8,.8; rod .6 -1.3,5.7,.8 1.3,5.7,.8 black; box 1.8 .5 .8 tan @0,-2.6,1.1; rod .6 -5,-4,1.8 5.4,2,1.8 tan; all z-20
        Book2: (box 6.4 8.8 .7 red @3.2,0,-.9; box 5.8 8 1.5 .6 white @2.9; rect 3.8 .45 slate @3 n5,0,1.3) y-14 mx
          box .9 9.6 .4 gold @0,-.8,.7; all x-15
        HighTopShoesRed: box 11 1.4 4.6 .7 white @0,-3.2; ball 10.4 4.4 4.2 red @.2,-2; box 4.8 7.4 4 1.4 @-2.8,.8; ball 3.4 2.6 4 white @3.8,-2.4; dot 2.2 fb@-2.8,1.4; rod .6 .2,1,-1.2 .2,1,1.2 n4,.5,-.9; dot 3.2 2.6 black t@-2.8,0
        Rocket: lathe 1.8,-5! 3,-1 2.4,3.5 0,7.5 white7/red3; poly .8 2,-1 4.8,-4 4.8,-6.6 1.8,-4.4 red ry4
          ring 3 .6 blue fb@0,1; dot 2.2 sky fb@0,1; tube 2.6 .4 0,-5 0,-8 yellow~orange; all z-30
        HighTopShoes: (box 4.6 6.4 3.8 1.3 white @-2.4,1; ball 9.4 4 4 @.4,-1.2; box 10 1.3 4.2 blue @.2,-2.7; hoop 4.4 1 @-2.4,4; star 2.4 orange fb@-2.2,.4; rod .6 .4,1.4,-1 .4,1.4,1 orange n3,.9,-.7) n2,1.6,1.4,-4.2
        Earth: ball 10 blue; blob -3.6,2.6 -1.4,3.8 .2,2.6 -1,1.2 -1.2,.2 -2.8,.8 green; blob -1.4,0 1,-.6 .6,-2.4 -.6,-4 -1.2,-2; blob 2,2.4 3.6,2.6 4.4,0 3.4,-1.8 2.4,.4
          blob -3,2.6 1,3.4 3.6,1.4 1,.4 0,-2.6 -1.6,-.2 b; dot 2.4 1.8 b@2,-2.4; dot 5 4 green lr@.6,.6; dot 3 lime lr@-1.6,-2; dot 5.4 white tu
        DesertIsland: cyl 11.6 .9 cyan @0,-4.4; dome 9.6 2.8 tan @0,-4; tube 1.5 1 -1,-2 -.4,1 1,3.6 brown; (tube .6 1.8 .3 0,0 2,1.2 4,-.8 green ry5) @1,3.6; ball 2 1.6 1.8 grey @2.6,-1.8,1.4; star 1.8 .6 red x-60 @-2,-1.9,2.6; all x15
        Book: box 7.4 9.4 2.2 .2 cream @.2; box 8 10.2 .6 blue @0,0,1.3 mz; box 1.2 10.2 3.2 navy @-3.7
          rect 4.6 2.2 gold @.4,2; rect 3.4 .5 navy @.4,2; star 2.6 gold @.4,-1.8; rect 4 .6 b@0,3; box 1 2 .5 red @1.6,-5.3; all y-20
        CrossWalkSign: box 10 10 1.2 blue; poly 0,4.4 4.5,-3.8 -4.5,-3.8 white fb; dot 1.1 black fb@.2,1.7; line .6 .1,.8 -.1,-.8 -1.1,-2.3 fb; line .55 -.1,-.8 .9,-1.4 1.1,-2.3 fb; line .4 -1.1,-.5 0,.6 1.2,-.3 fb; rect .9 .7 fb@0,-3.2 n5,1.5
        Cow: quad 10 7 5.4 white black; dot 3.4 2.8 lr@-1.6,1; dot 2.4 lr@1.6,-.6; dot 3 t@.6,-1
          tube .6 .6 1.2 0,1.6,-4.6 0,.6,-5.8 0,-1.6,-6
          (ball 6 white; eyes 2.8 1 @0,1; ball 4.8 3.2 3.2 pink @0,-1.3,2; dot .7 wine @.9,-1 mx
          ball 2.6 1.4 .8 black @3.4,1 z15 mx; tube 1.1 .4 1.5,2.3 2.2,3.2 2.1,4.2 tan mx) @0,3,4.8; all y-40
        Rv: box 9.6 6 5 1 white @-1.4,1; box 4 3.8 4.8 1 @4.4,-.1; box 4 1.8 5 .9 @3.6,3.1; rect 12 .8 orange fb@0,-.4
          rect 2.2 1.6 sky fb@-2.4,2 n2,3.4; rect 1.8 1.2 fb@4.6,1; rect 3.6 1.2 r@0,1; wheels 7.4 4.6 2.8 @0,-2; box 2.6 .9 2.4 grey @-2,4.3
        Sheep: ball 7 6.6 8.6 white; ball 3.8 @0,2.3,0 n2,0,0,3.4 rz5; cyl 1.5 3.4 black @1.7,-4,2 mx mz; ball 2 white @0,1,-4.6
          (ball 4.4 5 4.4 black; googly 1.9 1.4 @0,.4; dot .9 .6 pink @0,-1.2; ball 2.6 1.2 1 black @2.7,.8 z-20 mx; ball 3.6 2.2 3 white @0,2.3) @0,1.6,4.8; all y-35
        Cooker: box 8 8.6 7 .6 white; rect 6 3.8 black @0,-1.6; rect 4.6 2.4 orange @0,-1.6; rod .7 -2.8,1.2,3.9 2.8,1.2,3.9 silver; ball 1.1 red f@0,3 n4,1.7; cyl 2.6 .7 black @1.9,4.4,1.6 mx mz; box 8 2 .9 white @0,5,-3.2; all x20 y-20
        Pen: cyl 2.4 8 blue; cyl 2.7 4 navy @0,3; cone 2.4 2.8 silver x180 @0,-5.4; cyl 1.3 1.6 @0,5.6; rod .7 1.2,4.4 1.9,4.2 1.9,.8 gold; hoop 2.9 .5 @0,1; all z-40
        SurfBoard: puff 1.4 0,7.4! 2.3,2 1.4,-6.4! -1.4,-6.4! -2.3,2 cyan; rect .9 12 white fb; flower 3 5 orange yellow f@0,2; poly .6 0,-3 2.4,-5.8 0,-5.4 orange y90; all z-35
        Fish: ball 9 7 4 orange; puff 1.2 3.4,0! 7,3.2! 6.2,0 7,-3.2! red; puff .9 -2,2.8! .8,4.8 2.8,2! red; ball 2.6 1.6 .8 yellow fb@.4,-1 z-20; eye 1.5 fb@-2.4,.8; ball 1.2 1.5 1.6 rose @-4.4,-.5
        HotDog: tube 3.4 -3.8,-.4,1.3 3.8,-.4,1.3 amber mz; tube 2.7 -5.6,1.5 0,1 5.6,1.5 red-; tube .7 -4,2.6 -2.6,2.4,.6 -1.3,2.4,-.5 0,2.3,.6 1.3,2.4,-.5 2.6,2.4,.6 4,2.6 yellow; all x40 z20
        """;

    /// <summary>
    /// Toys from the catalogue, judged by eye at the size of a toy in the heap: variants of one thing that a player takes for one
    /// another, and pairs of the same colours that match one side at a time but not as a whole (a trumpet's bell against a pocket
    /// watch's face, a flat box against a tall tube) or whose colours lie elsewhere: a top's rings against an umbrella's wedges.
    /// </summary>
    private const string Judged = """
        Pizza: poly 1.3 -4.6,4 4.6,4 0,-6.6 amber; poly -4.1,3.6 4.1,3.6 0,-5.8 yellow; dot 2 red @1.6,1.8; dot 2 @-1.5,1; dot 1.8 @.2,-1.8; dot .6 1 green @0,2.6; dot .6 @1.4,-.2; tube 2.2 -4.4,4 0,4.7 4.4,4 copper; all z-15
        PizzaSliceSupreme: poly 1 -4.4,4 4.4,4 0,-6.6 amber; poly -4,3.6 4,3.6 0,-6 yellow; tube 2 -4.4,4 0,4.6 4.4,4 copper; dot 1.9 red @-1.6,1.9; dot 1.7 @.2,-2; ring 1.4 .5 black @1.9,2.2,.6; ring 2.6 .6 220 green @.8,0,.6; dot 1.3 1 tan @-1.3,-.3; all z-20
        Letter: box 11 7.6 1.4 white; line .35 -5,3.3 0,-.6 5,3.3 grey; line .3 -5,-3.3 -1.6,.5 mx; disc 2.4 .8 red @0,-.5,.7; rect 2 2.4 blue b@-3.8,1.8; rect 5 .4 slate b@0,-1.4 n3,0,1
        PostLetter: box 12 8 1.2 white; poly -.6,-.4 .2,-.4 .6,.4 -.2,.4 red fb@0,3.4 n4,3 my; poly -.6,-.4 .2,-.4 .6,.4 -.2,.4 blue fb@0,3.4 n3,3 my; rect 2.2 2.6 green @4,1.3; rect 5.6 .45 navy @-1.4,-.8 n3,0,1.1; line .3 -5.4,2.8 0,-1! 5.4,2.8 grey b; all z10
        CylinderHat: cyl 11 .7 black @0,-3.6; cyl 6.4 7.6 7.2; cyl 6.8 1.7 red @0,-2.3; dot 5 wine u; all x15 z-10
        PilgrimHat: cyl 7.2 7 5.4 black @0,3.4; cyl 12 .8; cyl 7.3 2 6.9 brown @0,1.5; box 3.4 3 .8 gold @0,1.7,3.5; rect 1.8 1.5 black @0,1.7; all z-8
        Moon: puff 3.2 2.2,5.4! -2.6,4 -4.6,-.4 -2,-4.6 2.2,-5 5,-2.4! 1.2,-2.2 -.6,.2 0,3.2 yellow; dot 1.3 gold fb@-2.8,.6; dot 1.6 fb@-.8,-3.2; dot .8 fb@-1.8,2.8
        CrescentMoonWithFace: puff 3 3,5.4! -2.4,4.6 -5,0 -2.4,-4.8 4.4,-3.8! .6,-2.6 -.4,-.8! .8,0! -.4,1.2! .4,3.4 yellow+; smile 1.6 choc fb@-2,1.4; smile 1.6 choc fb@-1.2,-1.9; dot 1.3 pink fb@-3,-.4; rod .35 3,5.2 3.4,2.4 white; star 3 1.2 sky @3.4,1.4
        Ring2: ring 8.4 1.6 gold *1,1,1.8; heart 6.8 3.4 red @0,5.4; ball 1.5 white @2.7,3.2,.6 mx
        HeartRing: ring 8 1.4 gold @0,-2; heart 6.4 2 @0,3.6; heart 5 3.4 red @0,3.7
          ball 1.3 white @2.8,1 mx
        Rainbow: ring 12 1.3 180 red *1,1,2; ring 10 1.3 180 amber *1,1,2; ring 8 1.3 180 green *1,1,2; ring 6 1.3 180 blue *1,1,2; ball 3 2.8 3.4 white @4.1,-.6 n2,1.8 mx
        CloudRainbow: ring 12 1.4 180 red *1,1,1.5; ring 9.8 1.4 180 yellow *1,1,1.5
          ring 7.6 1.4 180 green *1,1,1.5; ring 5.4 1.4 180 blue *1,1,1.5; (ball 3.6 white @0,.4; ball 2.8 @1.7,-.4 mx) @4,-.6 mx
        Balloon: lathe 0,-4.6 2.4,-3 4.2,1 3,4.2 0,5.2 red; dot 1 2 pink @-2.2,2.4 z-25; cone 2 1.6 red- @0,-4.8
          tube .6 0,-5.4 .8,-6.6 -.6,-7.6 .4,-8.8 white
        LunarBalloon: ball 9.6 9.6 5.6 red; dot 6.6 gold fb; dot 5.4 red fb@1.5,.8; dot .9 gold fb@1.6,.8 n3,.7,-1.3; cone 2 1.6 @0,-5; tube .5 0,-5 .8,-6.6 0,-8; cone 1.8 2.4 @0,-8.4
        Basket: cup 7 5.4 10 wood/tan:6 @0,-2.4; hoop 10.6 1.2 brown @0,.3; ring 9.8 1.1 180 wood @0,.4 *1,1.3,1; bow 4 red @0,.2,5.2; ball 3.6 red @-1.8,1.4,.6; ball 3.4 lime @1.6,1.2,-.8; ball 3 orange @.6,1.6,1.8
        VegBasket: cyl 7.6 4.4 10 wood/brown:5 @0,-2.4; ring 10 .9 180 wood @0,0; ball 3.8 red @-2.4,.6,2; ball 4.6 green @.4,1,-1.6; tube 2.4 .8 2,2.6,1.6 1,-1,2 orange; leaf 2.8 lime @2.2,3.2,1.6 z-15; tube 2 2.8 -2,0,-1 -3.6,2.6,-1 purple; ball 2.6 yellow @3.4,.4
        ClownFish: ball 10 6.8 4 orange3/white2/orange3/white2/orange3/white/orange:x; eye 1.3 fb@-3.7,.7; puff 1 4,0! 7,2.4 7.4,0 7,-2.4 orange; ball 5.4 2.6 .9 @.4,3.2; ball 2.6 1.6 .7 black @0,-1.2,2 z-25 mz; ball 2.6 2 .8 orange @1.4,-3.2
        Star: star 10 4 yellow; star 4 gold fb
        RoundedStar: blob 3 0,5.6 2,2.6 5.4,1.7 3.2,-1.1 3.3,-4.6 0,-3.3 -3.3,-4.6 -3.2,-1.1 -5.4,1.7 -2,2.6 gold; blob 0,3.9 1.4,1.8 3.8,1.2 2.2,-.8 2.3,-3.2 0,-2.3 -2.3,-3.2 -2.2,-.8 -3.8,1.2 -1.4,1.8 cream fb; face 3.6
        Harp: tube 1.4 -4,-5.4 -4,5 gold; tube 1.5 -4,5 -1.6,5.2 1.4,3 4.6,3.6; tube 1.5 2.6 4.6,3.6 -2.4,-5 amber; box 6 1.2 3.4 @-2.4,-5.8; ball 2.2 gold @-4,5.6
          rod .35 -2.4,5 -2.4,-4 white; rod .35 -1,4.6 -1,-3; rod .35 .4,3.6 .4,-1.4; rod .35 1.8,3 1.8,.4
        Lyre: tube 2.4 1.6 1 0,-4.4 3.8,-2.6 3.6,1.4 2.6,4 4.2,5.8 gold mx; rod 1 -3.6,3.8 3.6,3.8 brown
          rod .4 0,-4 0,3.8 white n4,1.1; box 5 1.2 3 brown @0,-5.8
        Heart: heart 10 5 red; dot 1.2 2 pink fb@-2.8,2 z-30
        HeartPillow: heart 10 4.8 red; heart 11.8 1.2 white; ball 1.3 pink fb@0,.3; dot .7 fb@2.6,1.8 mx
          dot .7 fb@0,-2.2
        Trumpet: lathe .6,-6 .7,2 1.4,4.4 3.2,6.2! 2.6,6.2! 0,3.6 gold z-90; loop .9 -3,-.4 2,-.4 2.8,-1.6 2,-2.8 -3,-2.8 -3.8,-1.6; cyl 1 4.4 amber @-.6,-.6 n3,1.4; cyl 1.3 .6 white @-.6,1.9 n3,1.4; cone 2 1.6 silver z-90 @-6; all z20 y-20
        PocketWatch: disc 8.4 2.2 gold; dot 6.8 white; rect .3 .8 black @0,2.7 rz12; line .4 0,2 0,0 1.5,-.8; cyl 1.6 1.6 gold @0,4.7; ring 3 .6 @0,6.2; tube .7 1.2,6.6 4.4,6 5.8,2.6 5.6,-1 gold/amber:10; star 5 k8 amber b
        TimeTurner: ring 10 .9 gold; ring 8 .8 amber y35; lathe 1.8,-2.4! 1.6,-1.2 .4,0 1.6,1.2 1.8,2.4! ice
          cyl 4 .7 gold @0,2.6 my; ball 1.5 @5.2 mx; ring 2.6 .6 @0,5.8
        CookieBoxBlue: box 11 7.4 3.6 blue; text "COOKIES" 1.4 white fb@0,2.4; dot 4.2 tan fb@2.2,-1 mx; dot .7 choc fb@2.2,-1 n2,1.6,.6 n2,-.4,1.6 mx
        PringleBlue: cyl 4.6 11 blue; cyl 4.9 .9 white @0,5.5; cyl 4.8 .5 silver @0,-5.5; dot 3.2 2.2 yellow fb@0,-1.6 z20; text "CHIPS" .9 white fb@0,2; ball 4 .9 3 gold @.4,6.5 z20; all z-20
        Top: lathe 0,-5 1.4,-3 4.8,0 4.8,1 1,2.6 blue2/yellow/red/green; cyl 1.4 3.4 wood @0,4; ball 2.2 red @0,5.6; all z-18 x15
        Umbrella: lathe 0,1.8 6,.6! 4.6,3.6 0,5.2 red/yellow/blue/green:8a; tube .9 0,6.2 0,2 0,-2 0,-4.4 -1.2,-5.8 -2.4,-4.4 brown; all z-20
        ComedyMask: puff 2.4 0,4.4 4.4,5! 4.4,-1 0,-6 -4.4,-1 -4.4,5! gold; ball 1.3 2.4 1.4 f@0,.2; tube .8 4.2,3.4 5.8,1.6 5.2,-1 6.2,-3.4 red mx; blob 1,1.6! 2.2,3 3.4,1.6! 2.2,2 black fb mx; blob -3,-1.2! 0,-1.8 3,-1.2! 0,-4.2 fb
        MagicCoin: disc 9 1.6 gold; ring 9.4 1.1 amber; rect 2.8 3.4 purple fb@0,.6; rect 5 .8 fb@0,-1.4; star 3.4 1.2 k4 white @4.2,4.2,.6; star 2.4 1 k4 cyan @-4.6,-3.6,.6
        """;

    /// <summary>
    /// Pairs that the check must flag, drawn from SeenNow and Judged. Each entry is two recipe
    /// names with one space between, compared as a whole string, so the spelling must match the
    /// recipes exactly. Either order will do, because the test holds each finding both ways round.
    /// A pair may span the two constants, as Fish and ClownFish do.
    /// </summary>
    private static readonly string[] LookAlike =
    [
        "Cat FoxToy", "Cat TigerDoll", "Garlic Ghost", "Duck Chick",
        "Pizza PizzaSliceSupreme", "Letter PostLetter", "CylinderHat PilgrimHat", "Moon CrescentMoonWithFace", "Ring2 HeartRing",
        "Rainbow CloudRainbow", "Balloon LunarBalloon", "Basket VegBasket", "Fish ClownFish", "Star RoundedStar", "Harp Lyre",
        "Heart HeartPillow",
    ];

    /// <summary>Kinds that players could not make out from some of the ways they lay, as they were drawn then.</summary>
    private const string ShownFromOneSide = """
        Ufo: lathe 0,-1.8 3.4,-1.4 6.2,0! 3.4,1.4 0,1.5 silver; dome 5.8 3.6 lime @0,1.1; ball 1.4 magenta @0,.6,4.7 ry8; hoop 12.6 .9 magenta; rod .7 0,-1,2.4 0,-3,3.4 slate ry3; dot 3.4 lime u; all x18 z-12
        OrangeSlice: blob 2.8 -5.6,2! 5.6,2! 4,-2 0,-3.6 -4,-2 orange; blob -4.9,1.9! 4.9,1.9! 3.5,-1.5 0,-2.9 -3.5,-1.5 cream fb; (poly 0,-.5 1.4,-4.2 -1.4,-4.2 amber fb rz4,44) @0,1.8; all z-20
        Turtle: dome 9 4.6 forest; dot 2.6 k6 lime t; dot 2.2 k6 f X-32 ry6; cyl 9.4 1 amber
          ball 2.4 2.6 2.4 lime @3,-1,2.6 mx mz; (ball 4; face 2.8) @0,1.4,5.4; cone 1.2 2 lime x-90 @0,0,-5.2; all y-40 x10
        LemonSlice: disc 10 1.8 yellow; dot 8.8 white fb; poly 0,.6 1.35,3.8 -1.35,3.8 yellow fb rz8
        """;

    /// <summary>
    /// The same names are judged in two drawings: those in ShownFromOneSide must each raise a
    /// doubt, and the shipped ones must raise none. GuineaPigPlush, Apple and Duck have no drawing
    /// in that constant and are there as shipped kinds that must pass too.
    /// </summary>
    [Fact]
    public void TheSidesCheckFindsKindsThatShowLittleOfTheirIconFromSomeSideAndPassesThemMended()
    {
        // The shared parts come first from the real content file, so the old drawings are built
        // with the same parts as the shipped ones. The second name is only a label for text held
        // in memory.
        var book = new RecipeBook([("items/parts.items", Content.ReadText("items/parts.items")), ("items/sides.items", ShownFromOneSide)]);
        // This covers every recipe in the book, so a drawing added to ShownFromOneSide must be one
        // that the check doubts.
        Assert.All(book.Recipes, recipe => Assert.NotNull(SidesCheck.Doubt(book.Build(recipe.Name))));
        Assert.All(["Ufo", "OrangeSlice", "Turtle", "GuineaPigPlush", "Apple", "Duck"],
            name => Assert.Null(SidesCheck.Doubt(ModelLibrary.Get(name))));
    }

    /// <summary>
    /// A kind that hides its icon on some side is a fault here only when it can meet a kind it
    /// resembles. Ufo and OrangeSlice are weighed among the old drawings as well, but no pair in
    /// the list names them, so no fault is expected for them.
    /// </summary>
    [Fact]
    public void AKindMetBesideALookalikeIsAFaultWhenASideItLandsOnHidesItsIcon()
    {
        // Each pair gives two kinds that can lie in one heap. The old drawings include neither
        // GuineaPigPlush nor Hamster, so the third pair comes into play only with the shipped
        // readings.
        var book = new RecipeBook([("items/parts.items", Content.ReadText("items/parts.items")), ("items/sides.items", ShownFromOneSide)]);
        (string, string)[] meeting = [("LemonSlice", "CheeseCylinderYellow"), ("Turtle", "Turtlepop"), ("GuineaPigPlush", "Hamster")];
        // The readings of the old drawings hold no CheeseCylinderYellow and no Turtlepop, yet
        // faults against both are expected: a reading of the kind that hides its icon is enough,
        // and its partner need not be weighed.
        List<SidesCheck.Reading> before = [.. book.Recipes.Select(recipe => SidesCheck.Weigh(book.Build(recipe.Name)))],
            now = [.. new[] { "LemonSlice", "CheeseCylinderYellow", "Turtle", "GuineaPigPlush", "EmojiPleading" }
                .Select(name => SidesCheck.Weigh(ModelLibrary.Get(name)))];

        // Assert.Collection wants exactly these two faults in this order, which is the order of
        // the pairs in the meeting list and not that of the recipes, where Turtle comes before
        // LemonSlice.
        Assert.Collection(SidesCheck.Judge(before, meeting),
            fault => Assert.StartsWith("LemonSlice cannot be told from CheeseCylinderYellow", fault, StringComparison.Ordinal),
            fault => Assert.StartsWith("Turtle cannot be told from Turtlepop", fault, StringComparison.Ordinal));
        // With the shipped drawings the same meetings raise nothing, and neither does a further
        // one in which LemonSlice is the second of the pair.
        Assert.Empty(SidesCheck.Judge(now, [.. meeting, ("EmojiPleading", "LemonSlice")]));
    }

    /// <summary>
    /// Pairs that the check must leave alone, written in the same form as LookAlike. They share
    /// colours or outline without being confusing, so they limit how far the check can be loosened
    /// to catch more lookalikes.
    /// </summary>
    private static readonly string[] TellApart =
    [
        "Book2 HighTopShoesRed", "Rocket HighTopShoes", "Earth DesertIsland", "Book CrossWalkSign", "Cow Rv", "Pen SurfBoard",
        "Fish HotDog", "Trumpet PocketWatch", "Trumpet TimeTurner", "CookieBoxBlue PringleBlue", "Top Umbrella", "ComedyMask MagicCoin",
    ];

    /// <summary>
    /// Pulls the check from both sides: every pair of MixedUp and LookAlike has to be found, and no
    /// pair of TellApart may be. A change to its thresholds must satisfy both. Findings outside
    /// these lists, such as one between Horse and Cow, are not judged here.
    /// </summary>
    [Fact]
    public void TheLookalikeCheckFindsThePairsThatPlayersMixUpAndNotThoseTheyTellApart()
    {
        // All the drawings go into one book so that any two of them can be compared. MixedUp has
        // to stay ahead of SeenNow and Judged, because its pairs are picked out below by position.
        var book = new RecipeBook(
        [
            ("items/parts.items", Content.ReadText("items/parts.items")), ("items/mixed.items", MixedUp), ("items/now.items", SeenNow),
            ("items/judged.items", Judged),
        ]);
        // The list is built once and keeps the order of the recipes, which the pairing by position
        // relies on.
        var models = book.Recipes.Select(recipe => book.Build(recipe.Name)).ToList();
        // Every model is under check against every other. Each finding is stored in both orders,
        // so that the lists match whichever kind the check happens to name first.
        var found = Lookalikes.Find(models, [.. models])
            .SelectMany(pair => new[] { $"{pair.First} {pair.Second}", $"{pair.Second} {pair.First}" }).ToHashSet();

        // The first sixteen models are the eight pairs of MixedUp, each kind next to its partner,
        // so cutting them into twos gives "Spanner SpannerWrench", "Helmet PlumedHelmet" and so
        // on. This needs the parts file to add no entry of its own to Recipes, and the number must
        // grow by two with each pair added to MixedUp.
        string[] mixedUp = [.. models.Take(16).Chunk(2).Select(pair => $"{pair[0].Name} {pair[1].Name}")];
        // What remains after taking away the findings is the list of missed pairs, which a failure
        // then prints by name.
        Assert.Empty(mixedUp.Concat(LookAlike).Except(found));
        Assert.Empty(TellApart.Intersect(found));
    }

    /// <summary>
    /// Runs a small list of exceptions against four simple models. A valid entry must take its pair
    /// out of the lookalikes and keep its reason, and each kind of bad entry must give a fault with
    /// its own line number.
    /// </summary>
    [Fact]
    public void APairListedAsToldApartIsNoLookalikeAndAnEntryThatNoLongerHoldsIsAFault()
    {
        // Flipped and Darker derive from Hammer, one turned and one recoloured, while Hoop keeps
        // the grey box and swaps the red one for a ring. That gives one pair to excuse and one
        // that is not alike at all.
        var book = new RecipeBook([("items/test.items", """
            Hammer: box 10 2 2 red; box 3 5 3 grey @5
            Flipped: like Hammer y180
            Darker: like Hammer red=wine
            Hoop: ring 9 2 red; box 3 5 3 grey @5
            """)]);
        var models = book.Recipes.Select(recipe => book.Build(recipe.Name)).ToList();
        // Darker and Hoop exist as kinds but are not under check, which separates an unknown name
        // from one that was merely not looked at this time.
        HashSet<string> kinds = [.. models.Select(model => model.Name)], checkedKinds = ["Hammer", "Flipped"];
        // Only pairs that involve Hammer or Flipped can be expected here, so the absence of Darker
        // with Hoop says nothing about whether they look alike.
        var flagged = Lookalikes.Find(models, [.. models.Where(model => checkedKinds.Contains(model.Name))]);
        var list = ToldApart.Parse("""
            # Checked by eye from every side.
            Flipped Hammer: the same hammer the other way round
            Hammer Hoop: a ring for a head
            Hammer Mallet: a wooden head
            Hammer Flipped: listed twice
            Darker: only one kind
            Darker Hoop: neither was checked, so this cannot be found stale
            """);

        var judgement = list.Judge(kinds, flagged, checkedKinds.Contains);

        var told = Assert.Single(judgement.ToldApart);
        Assert.Equal(
            ("Hammer Flipped", "the same hammer the other way round"), ($"{told.Pair.First} {told.Pair.Second}", told.Entry.Reason));
        // Just one pair is excused, and the rest of the findings stay. The total is taken from
        // flagged, so the test does not depend on how many pairs these models produce.
        Assert.Equal(flagged.Count - 1, judgement.Lookalikes.Count);
        // Sorting the two names first makes the comparison hold for either order of the pair.
        Assert.DoesNotContain(judgement.Lookalikes, pair => new[] { pair.First, pair.Second }.Order().SequenceEqual(["Flipped", "Hammer"]));
        Assert.Collection(judgement.Faults,
            fault => Assert.StartsWith($"{ToldApart.FileName}:3: Hammer and Hoop no longer look alike", fault),
            fault => Assert.StartsWith($"{ToldApart.FileName}:4: there is no kind Mallet", fault),
            fault => Assert.StartsWith($"{ToldApart.FileName}:5: Hammer and Flipped are listed already, on line 2", fault),
            fault => Assert.StartsWith($"{ToldApart.FileName}:6: give two kinds", fault));
    }

    /// <summary>
    /// A null board means that the two kinds are not expected to meet. The first two rows show that
    /// the order of the names does not matter. TigerDoll and HolidayRibbonPin with both a level and
    /// a tag give Level, so being named together on a level outranks a shared draw. Card and
    /// AceOfDiamonds do not meet by a tag with a share of 0, nor when 55 items are named ahead of
    /// the draws.
    /// </summary>
    [Theory]
    [InlineData("Cat", "TigerDoll", "BesideStarter")]
    [InlineData("TigerDoll", "Cat", "BesideStarter")]
    [InlineData("Apple", "Ham", "Pack")]
    [InlineData("Apple", "BillboardAds", null)]
    [InlineData("Tambourine", "PBJSandwich", null)]
    [InlineData("Tambourine", "PBJSandwich", "Level", 3)]
    [InlineData("TigerDoll", "HolidayRibbonPin", null)]
    [InlineData("TigerDoll", "HolidayRibbonPin", "Level", 3)]
    [InlineData("TigerDoll", "HolidayRibbonPin", "Level", 3, "tag Red")]
    [InlineData("Card", "AceOfDiamonds", null)]
    [InlineData("Card", "AceOfDiamonds", "Tag", 0, "tag White")]
    [InlineData("Card", "AceOfDiamonds", null, 0, "tag White 0")]
    [InlineData("Card", "AceOfDiamonds", null, 0, "tag White 50 55")]
    [InlineData("Card", "AceOfDiamonds", null, 0, "tag Red")]
    [InlineData("Card", "AceOfDiamonds", "Category", 0, "category Toys")]
    [InlineData("Card", "AceOfDiamonds", null, 0, "category Random")]
    [InlineData("Pepper", "EasterEggYellow", null, 0, "tag Yellow")]
    [InlineData("Pepper", "EasterEggYellow", "Category", 0, "category Food")]
    public void LookalikesAreRankedByWhereTheyCanLieInOneHeap(
        string first, string second, string? board, int namedOnLevel = 0, string asked = "")
    {
        const int AskingLevel = 57;
        // The parsed values are used only in rows that name a level, so only there must both names
        // be members of the enum. A name that does not parse leaves the default value behind.
        Enum.TryParse(first, out PairMatchItemTypes one);
        Enum.TryParse(second, out PairMatchItemTypes other);
        // With a level number, one kind is a goal and the other is scripted on the same level, so
        // both are certain to be in its heap. With none, the design starts without levels.
        var design = new LevelDesignDTO
        {
            levelConfigs = namedOnLevel == 0
                ? []
                : [new LevelConfig { level = namedOnLevel, levelType = "scavenger", goalItems = [one], scriptedItems = [other] }],
        };
        // A share may be followed by the number of kinds that the asking level names ahead of its draws.
        if (asked.Split(' ') is [var way, var what, .. var share])
        {
            // The share defaults to 50 percent. For example, "tag White 50 55" splits into the way
            // "tag", the value "White", the share 50 and 55 named items, while an empty text gives
            // a single part and skips this block.
            int percent = share is [var text, ..] ? int.Parse(text, CultureInfo.InvariantCulture) : 50;
            // The board has 21 rows of 8, or 168 places, and the number of named items in the last
            // tag row is chosen against that size.
            var asking = new LevelConfig { level = AskingLevel, rows = 21, columns = 8 };
            // The pattern needs exactly two numbers. The named items are all Apple, neither of the
            // kinds asked about, so they use up room without bringing the pair together
            // themselves.
            if (share is [_, var named])
                asking.scriptedItems = [.. Enumerable.Repeat(PairMatchItemTypes.Apple, int.Parse(named, CultureInfo.InvariantCulture))];
            // A tag and its percentage go into two parallel lists that must stay the same length,
            // whereas the main category is a single value with a single percentage. Any word other
            // than "tag" is taken as a category.
            if (way == "tag")
                (asking.pairMatchTags, asking.tagsPercent) = ([Enum.Parse<PairMatchTags>(what)], [percent]);
            else
                (asking.mainCategory, asking.mainCategoryPercent) = (Enum.Parse<PairMatchCategories>(what), percent);
            design.levelConfigs.Add(asking);
        }

        var meeting = new Meetings(design, ItemCatalogue.Load().Records).Where(first, second);
        // Comparing the board by name lets a row give it as text, and a missing meeting becomes
        // null, which matches a null expectation.
        Assert.Equal(board, meeting?.Board.ToString());
        // The wording is checked only for meetings by a draw. "tag White" must read "by the White
        // tag, as on level 57".
        if (meeting?.Board is Meetings.Board.Tag or Meetings.Board.Category)
            Assert.Equal($"by the {asked.Split(' ')[1]} {asked.Split(' ')[0]}, as on level {AskingLevel}", meeting.Words);
    }

    /// <summary>
    /// With an empty design the same two kinds do not meet, as a row of the test above shows, so
    /// the Tag result here must come from the levels that PlayedLevels loads.
    /// </summary>
    [Fact]
    public void TheServedLevelDesignsBringLookalikesOfDifferentPacksTogether() =>
        Assert.Equal(
            Meetings.Board.Tag, new Meetings(PlayedLevels.Load(), ItemCatalogue.Load().Records).Where("Card", "AceOfDiamonds")?.Board);

    /// <summary>
    /// The header carries a category, a colour and a tag but no pack, preview order or event. Those
    /// three must therefore follow from the kind itself, and the same header words serve all four
    /// rows.
    /// </summary>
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

    /// <summary>
    /// Each row spoils one thing in a header of kind, category and tags: a misspelt kind, a
    /// category that items may not use, a category kept for certain kinds, and a colour that does
    /// not follow the category.
    /// </summary>
    [Theory]
    [InlineData("Aple Food Red Food", "no item kind")]
    [InlineData("Apple Random Red Food", "not for items")]
    [InlineData("Apple Letters Red Food", "Letters is for exactly")]
    [InlineData("Apple Food Food Red", "one colour tag")]
    public void AFaultyHeaderGivesNoRecord(string header, string reason)
    {
        var catalogue = Catalogue($"{header}: ball 1");
        // A faulty header must not leave a half-filled record behind, and it must report one fault
        // only, so that the reason is not buried under others that follow from it.
        Assert.Empty(catalogue.Records);
        Assert.Contains(reason, Assert.Single(catalogue.Faults).Message);
    }

    /// <summary>
    /// Builds a catalogue from a recipe text in memory, with no shipped items in it, so a test can
    /// expect exactly one record or one fault.
    /// </summary>
    private static ItemCatalogue Catalogue(string text) => new(new RecipeBook([("items/test.items", text)]));
}
