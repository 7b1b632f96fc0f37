namespace Quendral3D.Engine.Models;

/// <summary>A recipe cannot be used; the message gives file, line and reason.</summary>
public sealed class RecipeException(string file, int line, string reason, string? recipeName = null)
    : Exception(recipeName is null ? $"{file}:{line}: {reason}" : $"{file}:{line}: {recipeName}: {reason}")
{
    public string File { get; } = file;

    [Hook]
    public string? RecipeName { get; } = recipeName;
}
