/*
 * Lets a model be shown as a sprite: Of hands out one shared instance for a name, and the model
 * itself is fetched and rendered only when Paint is called.
 */
using System.Collections.Concurrent;
using Quendral3D.Engine.Models;
using SkiaSharp;

namespace Quendral3D.Engine;

/// <summary>The flat picture of a model of the library, painted at whatever size it is shown.</summary>
public sealed class ModelSprite : Sprite
{
    private static readonly ConcurrentDictionary<string, ModelSprite> Known = [];

    private readonly string _modelName;

    private ModelSprite(string modelName) => _modelName = modelName;

    public override Vector2 NaturalSize => Vector2.One;

    /// <summary>
    /// Threads racing on a new name may each construct a sprite, but all get the one that was
    /// stored.
    /// </summary>
    public static ModelSprite Of(string modelName) => Known.GetOrAdd(modelName, name => new ModelSprite(name));

    public override string ToString() => _modelName;

    internal override void Paint(SKCanvas canvas, int width, int height)
    {
        // The model is rendered square at the longer side, then squeezed to fit: 200 by 100
        // renders 200 by 200 and halves its height.
        int size = Math.Max(width, height);
        byte[] pixels = ModelPainter.Paint(ModelLibrary.Get(_modelName), ModelPainter.IconRotation, size);
        using var image = SKImage.FromPixelCopy(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
