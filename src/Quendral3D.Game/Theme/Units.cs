namespace Quendral3D.Game.Theme;

/// <summary>The two scales of the interface: canvas units, and the six times finer units of popups and pages.</summary>
public static class Units
{
    public const float CanvasWidth = 337.5f;
    public const float CanvasHeight = 600;
    public const float FinePerCanvas = 6;
    public const float FineWidth = CanvasWidth * FinePerCanvas;
    public const float FineHeight = CanvasHeight * FinePerCanvas;

    /// <summary>The <see cref="Element.Zoom"/> that puts something laid out in fine units onto a canvas.</summary>
    public const float FineZoom = 1 / FinePerCanvas;
}

/// <summary>The type scale, in fine units.</summary>
public static class TextSize
{
    public const float Huge = 240;
    public const float Title = 160;
    public const float Heading = 124;
    public const float Body = 96;
    public const float Caption = 76;
    public const float Small = 62;
}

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

/// <summary>Covers its parent and switches to fine units: 2025 × 3600 when the parent is the whole screen.</summary>
public class FineLayer : Element
{
    public FineLayer() => (Anchor, Zoom) = (Anchor.Fill, Units.FineZoom);
}
