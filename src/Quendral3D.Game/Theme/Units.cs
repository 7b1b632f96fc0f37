namespace Quendral3D.Game.Theme;

/// <summary>The two scales of the interface: canvas units, and the six times finer units of popups and pages.</summary>
public static class Units
{
    public const float CanvasWidth = 337.5f;
    public const float CanvasHeight = 600;
    public const float FinePerCanvas = 6;
    public const float FineWidth = CanvasWidth * FinePerCanvas;

    /// <summary>The <see cref="Element.Zoom"/> that puts something laid out in fine units onto a canvas.</summary>
    public const float FineZoom = 1 / FinePerCanvas;
}
