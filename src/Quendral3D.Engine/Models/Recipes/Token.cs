namespace Quendral3D.Engine.Models;

/// <summary>A word of a recipe's body, with the place to blame for it.</summary>
internal readonly record struct Token(string Text, Recipe Recipe, int Line)
{
    public RecipeException Fault(string reason) => new(Recipe.File, Line, reason, Recipe.Name);
}
