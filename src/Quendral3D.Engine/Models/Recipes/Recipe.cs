namespace Quendral3D.Engine.Models;

/// <summary>One entry of a recipe file: its name, the other words of its header, and its still unparsed body.</summary>
public sealed record Recipe(string Name, string[] Labels, string File, int Line)
{
    internal List<(string Text, int Line)> Body { get; } = [];

    public RecipeException Fault(string reason) => new(File, Line, reason, Name);
}
