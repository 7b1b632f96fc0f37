namespace Quendral3D.Engine;

/// <summary>The root of one scene's nodes. All of them are destroyed when the next scene loads.</summary>
public class Scene : Node
{
    public Scene() => IsRoot = true;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color ClearColor { get; init; } = Color.Black;
}
