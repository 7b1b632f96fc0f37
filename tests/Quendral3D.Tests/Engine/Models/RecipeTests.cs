/*
 * Builds models from short recipe texts and checks their shapes, their colours and the messages
 * for faulty recipes. A helper wraps the text as a one-file book, from which models are built by
 * name. The later tests hand built models to the workbench's checks, which look for toys that
 * resemble each other and for goals that are hard to pick out in their heap. Because the texts are
 * so small, the expected matches can be read straight from them.
 */
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using Quendral3D.Workbench.Items;
using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Tests;

/// <summary>How a recipe becomes a model, and how a faulty one is reported.</summary>
public class RecipeTests
{
    private static RecipeBook Book(string text) => new([("items/test.items", text)]);

    [Theory]
    [InlineData("A: ball 2\n  blal 3", "test.items:2: A: 'blal' is no shape")]
    [InlineData("A: ball 2 rde", "test.items:1: A: 'rde' is no number")]
    [InlineData("A: cone 2", "write 'cone W H'")]
    [InlineData("A: (ball 2\n  ball 3", "test.items:1: A: '(' is never closed")]
    [InlineData("A: like B\nB: like A", "uses itself")]
    [InlineData("A: like B green=red\nB: ball 2 blue", "B has no green")]
    [InlineData("A: ball 2; dot 1 @9,9", "finds no earlier part")]
    [InlineData("A: dot 1", "has no solid part")]
    public void AFaultyRecipeSaysWhereAndWhy(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<RecipeException>(() => Book(text).Build("A")).Message);

    [Fact]
    public void ModelsBuiltOnManyThreadsAtOnceMatchThoseBuiltOneAtATime()
    {
        // Large and small toys mixed, so that a build given collections another still uses would come out different.
        string[] names = [nameof(JapanCat), nameof(Football), nameof(MagicLamp), nameof(Clover), nameof(SpiralLollipop)];
        var book = ModelLibrary.Book;
        // Built one after another before the parallel run, so these cannot have been disturbed by
        // other builds.
        var alone = names.ToDictionary(name => name, name => book.Build(name).Mesh);

        // Five names taken in turn for 40 builds, so neighbouring indices build different toys.
        // Index modulo five finds the matching single build again.
        var together = new Mesh[names.Length * 8];
        Parallel.For(0, together.Length, i => together[i] = book.Build(names[i % names.Length]).Mesh);

        for (int i = 0; i < together.Length; i++)
        {
            var (mesh, expected) = (together[i], alone[names[i % names.Length]]);
            Assert.Equal(expected.Positions, mesh.Positions);
            Assert.Equal(expected.Colors, mesh.Colors);
            Assert.Equal(expected.Indices, mesh.Indices);
        }
    }

    [Fact]
    public void PaintLiesOnTheFrontOfABallThatIsOneAcross()
    {
        // The ball is placed off the origin and 40 wide, but the built model is centred and one
        // across, so its points lie about 0.5 from the origin.
        var mesh = Book("A: ball 40 white @7,7,7; dot 8 #f00 @7,7").Build("A").Mesh;

        // White has full green and the red dot none, so a green of zero picks out the painted
        // points. The front faces negative Z, hence the range round -0.5.
        var painted = mesh.Positions.Where((_, index) => mesh.Colors[index].G == 0).ToList();
        Assert.NotEmpty(painted);
        Assert.All(painted, point => Assert.InRange(point.Z, -0.51f, -0.47f));
        Assert.All(mesh.Positions, point => Assert.InRange(point.Length(), 0.48f, 0.52f));
    }

    [Fact]
    public void CopiesAndSmallChangesLookAlikeButOtherColoursAndOutlinesDoNot()
    {
        var book = Book("""
            Base: ball 10 red; cone 4 4 green @0,6
            Copy: like Base *3
            Spotted: like Base; dot 2 white
            Blue: like Base red=blue
            Square: box 9 red; cone 4 4 green @0,6
            """);
        var models = book.Recipes.Select(recipe => book.Build(recipe.Name)).ToList();

        // Size alone does not tell toys apart, so the tripled copy matches, and so does a small
        // dot. Blue differs in the ball's colour and Square in outline.
        Assert.Equal(["Copy", "Spotted"], Lookalikes.Find(models, [models[0]]).Select(pair => pair.Second));
    }

    [Fact]
    public void AToyFacingTheOtherWayOrInAnotherShadeStillLooksAlike()
    {
        var book = Book("""
            Hammer: box 10 2 2 red; box 3 5 3 grey @5
            Flipped: like Hammer y180
            Darker: like Hammer red=wine
            Hoop: ring 9 2 red; box 3 5 3 grey @5
            Yellow: like Hammer red=yellow
            """);
        var models = book.Recipes.Select(recipe => book.Build(recipe.Name)).ToList();

        // A half turn and a darker red still match. The hoop has another outline and yellow is too
        // far from red.
        Assert.Equal(["Flipped", "Darker"], Lookalikes.Find(models, [models[0]]).Select(pair => pair.Second));
    }

    /// <summary>Paints that a player can hardly tell apart may fall either side of the line between two colour names.</summary>
    [Theory]
    [InlineData("amber", "gold")]
    [InlineData("copper", "wood")]
    public void OneShapeInPaintsThatLookAlikeLooksAlikeWhateverTheColoursAreCalled(string paint, string other)
    {
        var book = Book($"""
            Hammer: box 10 2 2 {paint}; box 3 5 3 {paint} @5
            Other: like Hammer {paint}={other}
            """);
        var models = book.Recipes.Select(recipe => book.Build(recipe.Name)).ToList();

        // Guards the premise: if both paints fell under one colour name, the match below would
        // prove nothing about the border between names.
        Assert.NotEqual(Tag(models[0]), Tag(models[1]));
        Assert.Single(Lookalikes.Find(models, [models[0]]));
    }

    /// <summary>
    /// Index of the colour with the largest share in the model; with equal shares the first one
    /// wins.
    /// </summary>
    private static int Tag(Model model) => Array.IndexOf(Lookalikes.Colours(model), Lookalikes.Colours(model).Max());

    [Fact]
    public void AGoalIsReportedInAHeapOfItsOwnOrANeighbouringColour()
    {
        var book = Book("""
            Dragon: ball 10 purple
            Castle: box 9 pink
            Egg: egg 8 green
            """);
        // Only the colours of the recipes matter here, so item kinds are tied to them at will:
        // Apple is purple, Banana pink and Cow green.
        Dictionary<PairMatchItemTypes, string> names = new() { [Apple] = "Dragon", [Banana] = "Castle", [Cow] = "Egg" };
        var design = new LevelDesignDTO
        {
            levelConfigs =
            [
                new LevelConfig { level = 4, goalItems = [Apple], scriptedItems = [Banana, Banana, Cow] },
                new LevelConfig { level = 5, goalItems = [Apple, Apple], scriptedItems = [Cow, Cow, Cow, Cow, Cow, Banana] },
            ],
        };

        // In level 4 two of the three scripted items are pink, a neighbour of purple, which gives
        // 67%. In level 5 it is one of six, so that level raises no doubt.
        var doubt = Assert.Single(GoalContrast.Doubts(design, kind => book.Build(names[kind])));
        Assert.StartsWith("level 4: Apple is Purple as is 67%", doubt);
        Assert.EndsWith("most of all Banana", doubt);
    }
}
