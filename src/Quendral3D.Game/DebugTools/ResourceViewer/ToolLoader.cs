namespace Quendral3D.Game.DebugTools;

/// <summary>A button that a scene can carry to open and close the resource viewer without the console.</summary>
[Named]
public sealed class ToolLoader : GameButton
{
    public ToolLoader() : base("Resources", Palette.Teal) => (OnClick, Sound) = (InitResourceViewer, ClickSound.Quiet);

    public void InitResourceViewer() => ResourceViewerController.Toggle();
}
