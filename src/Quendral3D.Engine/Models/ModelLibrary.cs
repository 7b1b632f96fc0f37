using System.Collections.Concurrent;

namespace Quendral3D.Engine.Models;

/// <summary>The shipped models by name, each built from its recipe on first use and kept for a while. Safe on any thread.</summary>
public static class ModelLibrary
{
    private const int KeptModels = 250;

    private static readonly ConcurrentDictionary<string, Lazy<Model>> Models = new();

    private static readonly Lazy<RecipeBook> Shipped = new(() => new RecipeBook(
        Content.List("items", "*.items").Concat(Content.List("models", "*.items")).Select(file => (file, Content.ReadText(file)))));

    public static RecipeBook Book => Shipped.Value;

    internal static IEnumerable<Model> Built => Models.Values.Where(model => model.IsValueCreated).Select(model => model.Value);

    public static bool Has(string name) => Book.Find(name) is not null;

    /// <exception cref="KeyNotFoundException">There is no such recipe.</exception>
    /// <exception cref="RecipeException">The recipe is faulty.</exception>
    public static Model Get(string name) => Models.GetOrAdd(name, key => new Lazy<Model>(() => Book.Build(key))).Value;

    /// <summary>Builds models on all cores and returns when they are ready. A missing or faulty one is left for Get to report.</summary>
    public static void Preload(IEnumerable<string> names)
    {
        HashSet<string> wanted = [.. names.Where(Has)];
        if (Models.Count + wanted.Count > KeptModels)
            Forget(Models.Keys.Except(wanted));
        Parallel.ForEach(wanted, Build);
        // The builders' scratch has grown to the largest model of the batch on every core; the next batch is a level away.
        Workspace.ReleaseAll();
    }

    /// <summary>Empties the cache, and the traced lettering it is built from; whoever holds a model keeps it.</summary>
    [Hook]
    internal static void ForgetAll()
    {
        Forget(Models.Keys);
        Glyphs.ForgetAll();
        Workspace.ReleaseAll();
    }

    private static void Forget(IEnumerable<string> names)
    {
        foreach (string name in names)
            Models.TryRemove(name, out _);
    }

    private static void Build(string name)
    {
        try
        {
            // The first frame that draws the model casts its shadow too. Its coarser copies are made once it is drawn, off the level's start.
            _ = Get(name).Mesh.Coarse;
        }
        catch (RecipeException)
        {
            // The cache keeps the fault and throws it again at whoever asks for the model.
        }
    }
}
