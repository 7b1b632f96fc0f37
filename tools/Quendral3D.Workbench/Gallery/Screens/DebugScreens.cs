/*
 * Builds the gallery entries for the debug console, its floating windows, a model viewer and a
 * block palette. An entry pairs a name with a callback, and the game is driven only when that
 * callback runs. Console entries go through WithConsole, which launches the game with the console
 * on; the viewer and palette entries instead put their widgets on an ArcadeRig over the driver
 * they are handed.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The debug console, its windows and the level designer's palette.</summary>
internal static class DebugScreens
{
    public static IEnumerable<GalleryScreen> All =>
    [
        WithConsole("debug-options", game => game.EnterOption("Days", "2")),
        WithConsole("debug-options-packs", game => game.PressOption("Print Event Items")),
        WithConsole("debug-log", game =>
        {
            game.PressOption("Get Current AB");
            game.PressOption("Get Current AB");
            Log.Error("An error looks like this.");
            game.Click("Log");
        }),
        WithConsole("debug-picker", game =>
        {
            game.PressOption("EventItem");
            game.Type("ab");
        }),
        WithConsole("debug-windows", game =>
        {
            game.PressOption("Toggle FPS Display");
            game.PressOption("Toggle Memory Display");
            game.PressEscape();
            // The window is looked up only after its toggle was pressed; with no such window in
            // the scene this line would throw.
            Scenes.Find<FPSDisplay>()!.WinRect = new Rect(0, 560, 117, 30);
        }),
        new("debug-resources", OpenViewer),
        new("debug-resources-minimised", game =>
        {
            OpenViewer(game);
            game.ClickNamed("Minimize");
        }),
        new("debug-palette", game =>
        {
            new ArcadeRig(game).Canvas.Add(new FineLayer { Children = [new CreateModePanelUI()] });
            game.Click<CreateItem>(item => item.BlockType == BlockType.Bomb);
        }),
    ];

    /// <summary>
    /// The console is switched on before the launch, so the callback launches the game itself and
    /// LaunchesItself says so. The arrange step then starts at the menu with popups already
    /// dismissed.
    /// </summary>
    private static GalleryScreen WithConsole(string name, Action<GameDriver> arrange) =>
        new(name, game => arrange(game.WithDebugConsole().LaunchToMenu().DismissPopups())) { LaunchesItself = true };

    /// <summary>
    /// The click on the loader comes last, after the capture has forced a first drawing.
    /// </summary>
    private static void OpenViewer(GameDriver game)
    {
        var preview = new ModelPreview(ModelLibrary.Get("ArcadeHammer")) { Box = (0, 0, 220, 220) };
        var loader = new ToolLoader { Box = (0, -1500, 900, 260) };
        new ArcadeRig(game).Canvas.Add(new Element { Anchor = Anchor.Fill, Children = [preview, new FineLayer { Children = [loader] }] });
        ArcadeRig.Add(new VertsDebug(preview.Subject!));
        game.Frames();
        // Textures exist only once something has been drawn.
        Display.Current?.Capture(DataFolder.PathOf("first-frame.png"));
        game.Click(loader);
    }
}
