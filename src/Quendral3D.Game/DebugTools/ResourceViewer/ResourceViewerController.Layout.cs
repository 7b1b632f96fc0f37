/*
 * Builds the viewer's window: a title and a button that stay in view, above a main part with the
 * tabs, the list and the total. Selecting a tab runs the loader at the same index, which fills the
 * list and the total through ShowList. Minimize and Maximize both lead to SetOpen, which hides or
 * shows the main part and resizes the panel.
 */
namespace Quendral3D.Game.DebugTools;

public sealed partial class ResourceViewerController
{
    internal const float ListWidth = 390;

    private const float Margin = 10, BarHeight = 40;

    private static readonly Vector2 OpenSize = new(ListWidth + 2 * Margin, 520), MinimisedSize = new(200, BarHeight);

    private readonly DragArea _panel;
    private readonly Element _mainWindow;
    private readonly IconButton _minimize, _maximize;
    private readonly Tabs _kinds = new("Textures", "Audio", "Anims", "Meshes", "Effects") { Box = (0, 202, ListWidth, 32), Sound = ClickSound.Quiet };
    private readonly Column _rows = new() { Spacing = 3 };
    private readonly ScrollView _list;
    private readonly Label _total = new("", 16) { Box = (0, -241, ListWidth, 26), Color = Palette.Yellow };

    public ResourceViewerController()
    {
        Name = "ResourceViewer";
        // Must keep the order of the names in _kinds: index 2, "Anims", runs LoadAnimClipList.
        Action[] loaders = [LoadTextureList, LoadAudioClipList, LoadAnimClipList, LoadMeshList, LoadPfxList];
        _kinds.OnSelected = index => loaders[index]();
        _list = new ScrollView(_rows) { Box = (0, -23, ListWidth, 402) };
        _mainWindow = new Element { Anchor = Anchor.Fill, Children = [_kinds, _list, _total] };
        (_minimize, _maximize) = (BarButton("glyphs/minus", "Minimize", Minimize), BarButton("glyphs/plus", "Maximize", Maximize));
        var title = new Label("Resource Viewer", 16) { Anchor = Anchor.TopLeft, Box = (Margin + 72, -BarHeight / 2, 144, 26) };
        _panel = Add(new DragArea(Drag) { Position = new(20, -110), Children = [title, _minimize, _maximize, _mainWindow] });
        // Comes last because SetOpen touches the panel, the main part and both buttons.
        SetOpen(true);
    }

    /// <summary>
    /// Both buttons get the same place, which works because SetOpen shows one and hides the other.
    /// </summary>
    private static IconButton BarButton(Sprite glyph, string name, Action onClick) =>
        new(glyph, Palette.Blue) { Name = name, Anchor = Anchor.TopRight, Box = (-22, -BarHeight / 2, 28, 28), OnClick = onClick, Sound = ClickSound.Quiet };

    /// <summary>
    /// The size is set before the clamps, which depend on it. Opened at X = 200, the panel moves to
    /// 39, which is 450 less its width of 410 and one unit.
    /// </summary>
    private void SetOpen(bool isOpen)
    {
        (_mainWindow.Active, _minimize.Active, _maximize.Active, _panel.Size) =
            (isOpen, isOpen, !isOpen, isOpen ? OpenSize : MinimisedSize);
        // A window that opened over the screen's edge could never be dragged again.
        _panel.X = Math.Min(_panel.X, VirtualWidth - _panel.Width - 1);
        // Y is negative below the top edge and the panel hangs down from it. On a screen 800 units
        // high, an open panel of 520 gets a Y of at least -279, which puts its bottom at -799.
        _panel.Y = Math.Max(_panel.Y, _panel.Height - VirtualHeight + 1);
    }
}
