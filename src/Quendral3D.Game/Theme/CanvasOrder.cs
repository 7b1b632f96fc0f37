namespace Quendral3D.Game.Theme;

/// <summary>The <see cref="Canvas.Order"/> of each layer of the interface, from back to front.</summary>
public static class CanvasOrder
{
    public const int Scene = 0;
    public const int Popups = 100;
    public const int InformationText = 200;
    public const int Curtain = 300;

    /// <summary>Screens that stand over the whole game: ads, the store's sheet, the update panel.</summary>
    public const int Overlay = 400;

    public const int DebugWindows = 900;
    public const int DebugConsole = 1000;
}
