using Raylib_cs;
using SkiaSharp;

namespace Quendral3D.Engine;

/// <summary>Bakes sprites and shapes on the processor, keeps them as premultiplied textures, and drops those long unused.</summary>
internal sealed class TextureCache
{
    private const int UnusedFramesKept = 600;
    private const int SweepEveryFrames = 30;
    private const long BudgetBytes = 48 << 20;

    /// <summary>A large picture, such as a background, is painted in bands of about this many pixels on several cores.</summary>
    private const int PixelsPerBand = 64 * 1024;

    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.27f, 0.53f, 0.1f, 0, 0.06f,
        0.27f, 0.53f, 0.1f, 0, 0.07f,
        0.27f, 0.53f, 0.1f, 0, 0.11f,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>
    /// Stands for a texture asked for in a frame until the frame's textures are baked together; the driver hands out names from 1
    /// upwards and never comes near.
    /// </summary>
    private const uint FirstStandIn = 0x4000_0000;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<(Key Key, Entry Entry)> _waiting = [];
    private long _frame;
    private long _bytes;

    public long Bytes => _bytes;

    public IEnumerable<(object Source, Texture2D Texture)> Baked => _entries.Select(entry => (entry.Key.Source, entry.Value.Texture));

    /// <summary>Bakes the sprite now if it is not yet, for whatever draws with it at once.</summary>
    public Texture2D Get(Sprite sprite, int width, int height, bool greyed)
    {
        var key = new Key(sprite, width, height, 0, greyed);
        var entry = EntryOf(key);
        if (entry.IsWaiting)
            entry.Texture = Bake(key, Rasterise(key));
        return entry.Texture;
    }

    /// <summary>
    /// The texture's name, or a stand-in until <see cref="BakeWaiting"/>: a frame that shows many new pictures, as a popup's
    /// first does, paints them side by side.
    /// </summary>
    public uint Ask(Sprite sprite, int width, int height, bool greyed) => EntryOf(new Key(sprite, width, height, 0, greyed)).Texture.Id;

    /// <summary>The size includes the shadow's margin; <paramref name="unit"/> is the style's unit of length in pixels.</summary>
    public uint Ask(ShapeStyle style, int width, int height, float unit, bool greyed) =>
        EntryOf(new Key(style, width, height, unit, greyed)).Texture.Id;

    /// <summary>Bakes the textures asked for since the last call, on all cores, and gives the batch their names.</summary>
    public void BakeWaiting(QuadBatch batch)
    {
        if (_waiting.Count == 0)
            return;

        var bitmaps = new SKBitmap?[_waiting.Count];
        var failures = new Exception?[_waiting.Count];
        Parallel.For(0, _waiting.Count, i =>
        {
            try
            {
                bitmaps[i] = _waiting[i].Entry.IsWaiting ? Rasterise(_waiting[i].Key) : null;
            }
            catch (Exception failure)
            {
                failures[i] = failure;
            }
        });

        var names = new uint[_waiting.Count];
        for (int i = 0; i < _waiting.Count; i++)
        {
            var (key, entry) = _waiting[i];
            if (failures[i] is { } failure)
            {
                // A picture that cannot be painted stays blank, and the rest of the frame is drawn.
                Failures.Report(failure);
                bitmaps[i] = new SKBitmap(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                bitmaps[i]!.Erase(SKColors.Transparent);
            }

            if (bitmaps[i] is { } bitmap)
                entry.Texture = Bake(key, bitmap);
            names[i] = entry.Texture.Id;
        }

        batch.Rename(name => name >= FirstStandIn ? names[name - FirstStandIn] : name);
        _waiting.Clear();
    }

    public void EndFrame()
    {
        bool isOverBudget = _bytes > BudgetBytes;
        if (++_frame % SweepEveryFrames == 0 || isOverBudget)
            DropUnusedSince(_frame - (isOverBudget ? 1 : UnusedFramesKept));
    }

    public void Clear() => DropUnusedSince(long.MaxValue);

    /// <summary>
    /// Paints a sprite into premultiplied pixels, in bands side by side when there is more than one. A curve that crosses the top
    /// of a band is flattened anew from there, so its antialiased edge below may lie a fraction of a pixel off the whole picture's.
    /// </summary>
    internal static SKBitmap Rasterise(Sprite sprite, int width, int height, bool greyed, int bands) =>
        Rasterise(new Key(sprite, width, height, 0, greyed), bands);

    private static SKBitmap Rasterise(Key key, int bands)
    {
        var bitmap = new SKBitmap(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (bands == 1)
            Paint(bitmap, key, 0, key.Height);
        else
            Parallel.For(0, bands, band => Paint(bitmap, key, key.Height * band / bands, key.Height * (band + 1) / bands));
        return bitmap;
    }

    private static SKBitmap Rasterise(Key key)
    {
        // A recorded picture can be played on several canvases at once; the other sources are small and keep to one.
        int bands = key.Source is SvgSprite ? Math.Clamp(key.Height * key.Width / PixelsPerBand, 1, Environment.ProcessorCount) : 1;
        return Rasterise(key, bands);
    }

    /// <summary>Uploads the pixels, and lets go of them.</summary>
    private static unsafe Texture2D Bake(Key key, SKBitmap pixels)
    {
        using var bitmap = pixels;
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = key.Width,
            Height = key.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Paints the rows from top to bottom; bands of a picture can be painted side by side, each on its own canvas.</summary>
    private static void Paint(SKBitmap bitmap, Key key, int top, int bottom)
    {
        var rows = new SKImageInfo(key.Width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(rows, bitmap.GetPixels() + top * bitmap.RowBytes, bitmap.RowBytes);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(0, -top);
        using var grey = new SKPaint { ColorFilter = GreyFilter };
        if (key.Greyed)
            canvas.SaveLayer(grey);
        Paint(canvas, key);
        canvas.RestoreToCount(1);
    }

    private static void Paint(SKCanvas canvas, Key key)
    {
        if (key.Source is ShapeStyle style)
        {
            int margin = style.MarginPixels(key.Unit);
            style.Paint(canvas, new SKRect(margin, margin, key.Width - margin, key.Height - margin), key.Unit);
        }
        else
        {
            ((Sprite)key.Source).Paint(canvas, key.Width, key.Height);
        }
    }

    private Entry EntryOf(Key key)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = entry = new Entry(new Texture2D { Id = FirstStandIn + (uint)_waiting.Count });
            _waiting.Add((key, entry));
            _bytes += key.Bytes;
        }

        entry.LastUsedFrame = _frame;
        return entry;
    }

    private void DropUnusedSince(long frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsedFrame >= frame)
                continue;

            Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(key);
            _bytes -= key.Bytes;
        }
    }

    /// <summary>Everything that makes one baked texture differ from another.</summary>
    private readonly record struct Key(object Source, int Width, int Height, float Unit, bool Greyed)
    {
        public long Bytes => 4L * Width * Height;
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; set; } = texture;

        public bool IsWaiting => Texture.Id >= FirstStandIn;

        public long LastUsedFrame { get; set; }
    }
}
