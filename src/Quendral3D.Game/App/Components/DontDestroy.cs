namespace Quendral3D.Game.App;

/// <summary>Lets the node it is added to outlive scene changes.</summary>
[Named]
public sealed class DontDestroy : Node
{
    protected override void OnCreate() => Parent?.KeepAcrossScenes();
}
