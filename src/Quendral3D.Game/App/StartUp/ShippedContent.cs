using Quendral3D.Engine.Models;

namespace Quendral3D.Game.App;

/// <summary>
/// The content files that the game reads, each read as the game reads it, so that a missing or damaged one stops the launch and
/// is named, rather than failing mid-game or opening an empty board. Pictures are left out: a missing one is drawn as nothing and
/// logged. Nothing read here is kept, so that the caches of the game read only what it checked.
/// </summary>
public static class ShippedContent
{
    private static readonly (string Folder, string Pattern)[] NeededFolders = [(HouseCards.Folder, "*.json"), ("items", "*.items")];

    private static Task<LaunchException?>? _reading;

    /// <summary>
    /// Whether every file is there, which takes a look at each and no reading, so that a missing file stops the launch before the
    /// window shows anything of the game.
    /// </summary>
    /// <exception cref="LaunchException">A file is missing; the message names it.</exception>
    public static void CheckPresent()
    {
        foreach (string file in Files().Select(entry => entry.File).Append(ItemCatalogue.PackTableFile))
        {
            if (!Content.Exists(file))
                throw LaunchException.MissingContent(file);
        }

        foreach (var (folder, pattern) in NeededFolders)
        {
            if (!Content.List(folder, pattern).Any())
                throw LaunchException.MissingContent($"{folder}/{pattern}");
        }
    }

    /// <summary>
    /// Starts reading every file on the idle cores, while the logos are shown; <see cref="TakeFault"/> has its outcome. Most of the
    /// time goes into readers that run for the first time, which the first frame need not wait for: begun before it, the reading
    /// held it up by about 80 ms, so it begins once that frame is shown.
    /// </summary>
    public static void BeginReading()
    {
        _reading = Task.Run(() =>
        {
            try
            {
                Check();
                return null;
            }
            catch (LaunchException fault)
            {
                return fault;
            }
        });
        Runtime.AtShutdown(() => _reading = null);
    }

    /// <summary>What the reading begun at launch found, waiting for its end; null when all is well or nothing was begun.</summary>
    public static LaunchException? TakeFault()
    {
        var reading = _reading;
        _reading = null;
        return reading?.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Reads on all cores. The fault of the first file in the list's order is the one reported, so that a launch says the same
    /// every time.
    /// </summary>
    /// <exception cref="LaunchException">A file is missing or damaged; the message names it.</exception>
    private static void Check()
    {
        Action[] checks = [.. Checks()];
        var faults = new LaunchException?[checks.Length];
        Parallel.For(0, checks.Length, index =>
        {
            try
            {
                checks[index]();
            }
            catch (LaunchException fault)
            {
                faults[index] = fault;
            }
        });
        if (Array.Find(faults, fault => fault is not null) is { } first)
            throw first;
    }

    private static IEnumerable<(string File, Action<string> Read)> Files() =>
    [
        (LevelController.ShippedListPath, LevelController.CheckList),
        (ScriptedLevels.TablePath, text => ScriptedLevels.Parse(text)),
        .. ConfigController.DefaultFiles,
        (StickerCollection.CatalogueFile, text => Json.Read<List<StickerRecord>>(text)),
        .. Enum.GetValues<RankingTypes>().Where(type => type != RankingTypes.None).Select(type =>
            (RankingController.DefaultRankingFile(type), (Action<string>)(text => RankingController.Parse(type, text)))),
        // The tables and the questions are read line by line, and a line that makes no sense is skipped and logged.
        .. SeasonalEventLooks.TableFiles.Select(file => (file, (Action<string>)(_ => { }))),
        (HelpDeskOverlay.FaqFile, _ => { }),
        (CrossPromotionController.FallbackPath, ReadClip),
        .. AudioClip.ShippedFiles,
    ];

    private static IEnumerable<Action> Checks()
    {
        foreach (var (file, read) in Files())
            yield return () => Check(file, read);

        yield return () => CheckFolder(HouseCards.Folder, "*.json", ReadClip, isNeeded: true);
        yield return () => CheckFolder(CrossPromotionController.ShippedFolder, "*.json", ReadClip, isNeeded: false);
        yield return CheckRecipes;
    }

    private static void ReadClip(string text)
    {
        if (Clip.Parse(text) is null)
            throw new InvalidDataException("It is no clip, or names a picture that the game lacks.");
    }

    private static void CheckFolder(string folder, string pattern, Action<string> read, bool isNeeded)
    {
        string[] files = [.. Content.List(folder, pattern)];
        if (files.Length == 0 && isNeeded)
            throw LaunchException.MissingContent($"{folder}/{pattern}");
        foreach (string file in files)
            Check(file, read);
    }

    /// <summary>
    /// The items and models: their outlines, each kind's header, and the pack table that the catalogue of kinds reads first. A
    /// fault inside a shape shows when it is built.
    /// </summary>
    private static void CheckRecipes()
    {
        Check(ItemCatalogue.PackTableFile, ItemCatalogue.CheckPackTable);
        var files = Content.List("items", "*.items").Concat(Content.List("models", "*.items")).Select(file => (file, Read(file))).ToList();
        var book = new RecipeBook(files);
        var catalogue = new ItemCatalogue(book);
        if (book.Faults.Concat(catalogue.Faults).FirstOrDefault() is { } fault)
            throw LaunchException.DamagedContent(fault.File, fault.Message);
        if (catalogue.Records.Count == 0)
            throw LaunchException.MissingContent("items/*.items");
    }

    private static void Check(string file, Action<string> read)
    {
        string text = Read(file);
        try
        {
            read(text);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            throw LaunchException.DamagedContent(file, problem);
        }
    }

    private static string Read(string file)
    {
        try
        {
            return Content.ReadText(file);
        }
        catch (Exception problem) when (problem is FileNotFoundException or DirectoryNotFoundException)
        {
            throw LaunchException.MissingContent(file);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw LaunchException.DamagedContent(file, problem);
        }
    }
}
