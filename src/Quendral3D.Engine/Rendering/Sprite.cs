using SkiaSharp;

namespace Quendral3D.Engine;

/// <summary>A picture that is baked into a texture at whatever size it is shown. A text converts to the art file of that name.</summary>
public abstract class Sprite
{
    private static readonly Dictionary<string, Sprite> Loaded = [];

    /// <summary>Only the proportions matter.</summary>
    public abstract Vector2 NaturalSize { get; }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(name))]
    public static implicit operator Sprite?(string? name) => name is null ? null : Load(name);

    /// <summary>The art file with a name such as "icons/gold". One that is missing draws nothing and logs an error.</summary>
    public static Sprite Load(string name)
    {
        lock (Loaded)
            return Loaded.TryGetValue(name, out var known)
                ? known
                : Loaded[name] = new SvgSprite(name, () => Content.ReadText(FileOf(name)));
    }

    [Hook]
    public static bool Exists(string name) => Content.Exists(FileOf(name));

    /// <summary>Draws the sprite so that it fills a canvas of this many pixels, y down.</summary>
    internal abstract void Paint(SKCanvas canvas, int width, int height);

    private static string FileOf(string name) => $"art/{name}.svg";
}
