namespace Quendral3D.Engine;

/// <summary>The portrait area of the window, in pixels, with the origin at its bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    public static float AspectRatio => (float)Width / Height;

    /// <summary>Pixels to the inch; a desktop's nominal density unless the window knows better.</summary>
    public static float Dpi { get; internal set; } = 96;

    /// <summary>The resolution of 3D scenes relative to the screen's; the interface is always drawn in full.</summary>
    public static float SceneRenderScale { get; set; } = 1;

    public static RenderQuality SceneQuality { get; set; } = RenderQuality.High;

    /// <summary>Kept for callers; a desktop manages its own screen saver.</summary>
    [Named]
    public static bool NeverSleeps { get; set; }

    internal static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
