namespace Quendral3D.Engine.Models;

/// <summary>One entry of a recipe file: its name, the other words of its header, and its still unparsed body.</summary>
public sealed record Recipe(string Name, string[] Labels, string File, int Line)
{
    internal List<(string Text, int Line)> Body { get; } = [];

    public RecipeException Fault(string reason) => new(File, Line, reason, Name);
}

/// <summary>A recipe cannot be used; the message gives file, line and reason.</summary>
public sealed class RecipeException(string file, int line, string reason, string? recipeName = null)
    : Exception(recipeName is null ? $"{file}:{line}: {reason}" : $"{file}:{line}: {recipeName}: {reason}")
{
    public string? RecipeName { get; } = recipeName;
}

/// <summary>A word of a recipe's body, with the place to blame for it.</summary>
internal readonly record struct Token(string Text, Recipe Recipe, int Line)
{
    public RecipeException Fault(string reason) => new(Recipe.File, Line, reason, Recipe.Name);
}
