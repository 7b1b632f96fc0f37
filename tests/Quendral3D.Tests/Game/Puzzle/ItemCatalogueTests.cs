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
