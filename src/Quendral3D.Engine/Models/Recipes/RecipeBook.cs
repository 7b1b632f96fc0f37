/*
 * Splits recipe files into named entries without interpreting their bodies. A line that starts in
 * the first column opens a recipe or, after "def", a shared part; indented lines are added to the
 * entry above. Outline errors are collected in a list instead of thrown, so the remaining entries
 * stay usable. Bodies are parsed when Build passes a recipe to ModelBuilder, which comes back to
 * the book for the shared parts and recipes it refers to.
 */
using System.Text.RegularExpressions;

namespace Quendral3D.Engine.Models;

/// <summary>The recipes and shared parts of a set of files. Only headers are read up front, so opening a book is cheap.</summary>
public sealed partial class RecipeBook
{
    private const string SharedPartsFile = "parts.items";

    private readonly Dictionary<string, Recipe> _recipes = [];
    private readonly Dictionary<string, Recipe> _definitions = [];
    private readonly List<RecipeException> _faults = [];

    public RecipeBook(IEnumerable<(string File, string Text)> files)
    {
        foreach (var (file, text) in files)
            Read(file, text);
    }

    public IReadOnlyCollection<Recipe> Recipes => _recipes.Values;

    /// <summary>What was wrong with the files' outlines; a fault inside a recipe shows when it is built.</summary>
    public IReadOnlyList<RecipeException> Faults => _faults;

    public Recipe? Find(string name) => _recipes.GetValueOrDefault(name);

    /// <exception cref="RecipeException">The recipe is faulty.</exception>
    public Model Build(string name) =>
        ModelBuilder.Build(this, Find(name) ?? throw new KeyNotFoundException($"There is no recipe for the model \"{name}\"."));

    /// <summary>
    /// A definition in the asking file wins over one of the same name in the shared parts file.
    /// </summary>
    internal Recipe? FindDefinition(string name, string file) =>
        _definitions.GetValueOrDefault(DefinitionKey(name, file)) ?? _definitions.GetValueOrDefault(name);

    /// <summary>
    /// Names from the shared file are stored bare; others carry their file, as in "a.items:roof",
    /// so two files can define the same name independently.
    /// </summary>
    private static string DefinitionKey(string name, string file) => Path.GetFileName(file) == SharedPartsFile ? name : $"{file}:{name}";

    private void Read(string file, string text)
    {
        Recipe? current = null;
        int number = 0;
        foreach (string line in text.Split('\n'))
        {
            number++;
            if (string.IsNullOrWhiteSpace(line) || line.AsSpan().TrimStart().StartsWith('#'))
                continue;

            // A rejected header leaves current null, so each indented line below it is reported
            // too.
            if (!char.IsWhiteSpace(line[0]))
                current = Open(line, file, number);
            else if (current is null)
                _faults.Add(new RecipeException(file, number, "an indented line needs a header above it"));
            else
                current.Body.Add((line, number));
        }
    }

    private Recipe? Open(string line, string file, int number)
    {
        // Only a colon before white space or the line's end closes the header, and what follows it
        // is the first body line.
        string[] halves = HeaderEnd().Split(line, 2);
        string[] words = halves[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        bool isDefinition = words is ["def", _, ..];
        // The parser looks for definitions before shapes, so a definition named like a shape would
        // hide that shape.
        if (words.Length == 0 || (isDefinition && Shapes.Find(words[1]) is not null))
        {
            _faults.Add(new RecipeException(file, number, "a header needs a name that is not a shape's"));
            return null;
        }

        var recipe = isDefinition ? new Recipe(words[1], words[2..], file, number) : new Recipe(words[0], words[1..], file, number);
        if (halves.Length > 1)
            recipe.Body.Add((halves[1], number));

        var (entries, key) = isDefinition ? (_definitions, DefinitionKey(recipe.Name, file)) : (_recipes, recipe.Name);
        // The first entry stays in the book. The duplicate is still returned so that its indented
        // lines are gathered there and not reported as lacking a header.
        if (!entries.TryAdd(key, recipe))
            _faults.Add(recipe.Fault($"already written at {entries[key].File}:{entries[key].Line}"));
        return recipe;
    }

    [GeneratedRegex(@":(?=\s|$)")]
    private static partial Regex HeaderEnd();
}
