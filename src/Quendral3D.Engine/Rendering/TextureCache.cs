using Raylib_cs;
using SkiaSharp;

namespace Quendral3D.Engine;

/// <summary>Bakes sprites and shapes on the processor, keeps them as premultiplied textures, and drops those long unused.</summary>
internal sealed class TextureCache
{
    internal const int UnusedFramesKept = 600;
    private const int SweepEveryFrames = 30;
    private const long BudgetBytes = 48 << 20;

    /// <summary>
    /// Frames that a new scene draws before the pictures that only the scenes before it showed are let go: a level opened from the
    /// menu would otherwise hold the menu's backgrounds, window-sized, beside its own for <see cref="UnusedFramesKept"/> frames.
    /// </summary>
    internal const int SceneSettlingFrames = 30;

    /// <summary>
    /// How long the screen may keep its last picture while new ones are painted in the background; a screen that keeps asking for
    /// new pictures is then painted at once, as it would have been without the background.
    /// </summary>
    private const double MaxHeldSeconds = 0.5;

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

    private readonly Func<SKBitmap, Texture2D> _upload;
    private readonly Action<Texture2D> _unload;
    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<(Key Key, Entry Entry)> _waiting = [];

    /// <summary>Every entry still without its texture, by the number its stand-in has above <see cref="FirstStandIn"/>.</summary>
    private readonly List<Entry> _standIns = [];

    /// <summary>Made once, for the renaming that every drawn frame does.</summary>
    private readonly Func<uint, uint> _renameStandIn;

    private Oven? _oven;
    private double? _heldSince;
    private long _frame;
    private long _bytes;
    private long _scene, _sceneStartFrame = -1;

    /// <param name="upload">Makes a texture of pixels, which it must not keep; by default on the graphics card.</param>
    /// <param name="unload">Lets go of a texture that it made; by default on the graphics card.</param>
    public TextureCache(Func<SKBitmap, Texture2D>? upload = null, Action<Texture2D>? unload = null)
    {
        (_upload, _unload) = (upload ?? UploadToCard, unload ?? Raylib.UnloadTexture);
        _renameStandIn = RenameStandIn;
    }

    [Hook]
    public long Bytes => _bytes;

    public IEnumerable<(object Source, Texture2D Texture)> Baked =>
        _entries.Where(entry => !entry.Value.IsWaiting).Select(entry => (entry.Key.Source, entry.Value.Texture));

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

    /// <summary>
    /// Bakes the textures asked for since the last call and gives the batch their names. Where the frame may wait, the first that
    /// a frame asks for are painted in the background and this returns false until they are ready, so that the screen keeps its
    /// last picture meanwhile rather than stall or show a popup half drawn; those asked for while they paint are painted once they
    /// are in, at once, so that a screen that keeps asking for new pictures is held only once. Their uploads keep to the frame's
    /// budget, and the screen stays held until the last is in. Otherwise all are painted and uploaded now.
    /// </summary>
    public bool BakeWaiting(QuadBatch batch, bool mayWait)
    {
        bool isOverdue = !mayWait || (_heldSince is { } since && Time.Real - since > MaxHeldSeconds);
        if (_oven is { } oven)
        {
            // Those done are uploaded in the frames held meanwhile, which draw nothing, rather than all in the frame that shows them.
            if (isOverdue)
                oven.Wait();
            Upload(oven, keepToBudget: !isOverdue);
            if (!oven.IsEmptied)
                return Hold(batch);
            _oven = null;
        }

        // Those that something needed at once have been baked already.
        _waiting.RemoveAll(waiting => !waiting.Entry.IsWaiting);
        if (_waiting.Count > 0 && (isOverdue || _heldSince is not null))
        {
            var now = new Oven([.. _waiting], inBackground: false);
            _waiting.Clear();
            Upload(now, keepToBudget: !isOverdue);
            if (!now.IsEmptied)
            {
                _oven = now;
                return Hold(batch);
            }
        }
        else if (_waiting.Count > 0)
        {
            _oven = new Oven([.. _waiting], inBackground: true);
            _waiting.Clear();
            return Hold(batch);
        }

        batch.Rename(_renameStandIn);
        _standIns.Clear();
        _heldSince = null;
        return true;
    }

    private uint RenameStandIn(uint name) => name >= FirstStandIn ? _standIns[(int)(name - FirstStandIn)].Texture.Id : name;

    /// <summary>
    /// Keeps the screen's last picture for this frame. The window shows what was drawn over that picture again too, so its textures
    /// count as used in this frame, though the frame may not ask for them: one over budget lets go at once of all it did not use.
    /// </summary>
    private bool Hold(QuadBatch batch)
    {
        _heldSince ??= Time.Real;
        HashSet<uint> shown = [.. batch.ShownOverTextures];
        foreach (var entry in _entries.Values)
        {
            if (shown.Contains(entry.Texture.Id))
                entry.LastUsedFrame = _frame;
        }

        return false;
    }

    /// <param name="scene">Tells the scene that the frame showed from those before it.</param>
    public void EndFrame(long scene = 0)
    {
        if (scene != _scene)
            (_scene, _sceneStartFrame) = (scene, _frame);

        bool isOverBudget = _bytes > BudgetBytes;
        long? unusedSince = _frame == _sceneStartFrame + SceneSettlingFrames ? _sceneStartFrame : null;
        if (++_frame % SweepEveryFrames == 0 || isOverBudget)
            unusedSince = Math.Max(unusedSince ?? 0, _frame - (isOverBudget ? 1 : UnusedFramesKept));
        if (unusedSince is { } frame)
            DropUnusedSince(frame);
    }

    /// <summary>
    /// Uploads the pictures that are done, while the frame's upload budget lasts where it must keep to it. One that cannot be
    /// painted is reported and stays blank, and the rest of the frame is drawn. An entry dropped while it was painted is not
    /// uploaded.
    /// </summary>
    private void Upload(Oven oven, bool keepToBudget)
    {
        foreach (var (key, entry, bitmap, failure) in oven.TakeDone(() => !keepToBudget || Uploads.CanUpload))
        {
            var pixels = bitmap;
            if (failure is not null)
            {
                Failures.Report(failure);
                pixels = new SKBitmap(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                pixels.Erase(SKColors.Transparent);
            }

            // Something that needed the picture at once may have baked it meanwhile.
            if (_entries.TryGetValue(key, out var kept) && kept == entry && entry.IsWaiting)
                entry.Texture = Bake(key, pixels!);
            else
                pixels!.Dispose();
        }
    }

    public void Clear() => DropUnusedSince(long.MaxValue);

    /// <summary>
    /// Paints a sprite into premultiplied pixels, in bands side by side when there is more than one. A curve that crosses the top
    /// of a band is flattened anew from there, so its antialiased edge below may lie a fraction of a pixel off the whole picture's.
    /// </summary>
    [Hook]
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
    private Texture2D Bake(Key key, SKBitmap pixels)
    {
        using var bitmap = pixels;
        return Uploads.Timed(() => _upload(bitmap));
    }

    private static unsafe Texture2D UploadToCard(SKBitmap bitmap)
    {
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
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
            _entries[key] = entry = new Entry(new Texture2D { Id = FirstStandIn + (uint)_standIns.Count });
            _standIns.Add(entry);
            _waiting.Add((key, entry));
            _bytes += key.Bytes;
        }

        entry.LastUsedFrame = _frame;
        return entry;
    }

    /// <summary>
    /// Lets go of the textures last used before the given frame. Those still waiting to be painted are taken off the list too: no
    /// one shows them any more, and left there they would be painted for nothing and hold the next frame while they are.
    /// </summary>
    private void DropUnusedSince(long frame)
    {
        long bytes = _bytes;
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsedFrame >= frame)
                continue;

            if (!entry.IsWaiting)
                _unload(entry.Texture);
            _entries.Remove(key);
            _bytes -= key.Bytes;
        }

        _waiting.RemoveAll(waiting => waiting.Entry.LastUsedFrame < frame);
        // The driver keeps a small picture in the C heap, where its room stays resident once it is freed among live blocks.
        if (_bytes < bytes)
            NativeHeap.TrimSoon();
    }

    /// <summary>
    /// Pictures painted side by side, each of which can be taken out as soon as it is done; one that fails does not keep the rest
    /// from being painted.
    /// </summary>
    private sealed class Oven
    {
        private readonly List<(Key Key, Entry Entry)> _work;
        private readonly (SKBitmap? Bitmap, Exception? Failure)[] _painted;
        private readonly int[] _isDone;
        private readonly bool[] _isTaken;
        private readonly Task _painting;

        public Oven(List<(Key Key, Entry Entry)> work, bool inBackground)
        {
            _work = work;
            (_painted, _isDone, _isTaken) = (new (SKBitmap?, Exception?)[work.Count], new int[work.Count], new bool[work.Count]);
            if (inBackground)
            {
                _painting = Task.Run(PaintAll);
                return;
            }

            PaintAll();
            _painting = Task.CompletedTask;
        }

        /// <summary>True once every picture is painted and taken out.</summary>
        public bool IsEmptied => _painting.IsCompleted && Array.TrueForAll(_isTaken, isTaken => isTaken);

        public void Wait() => _painting.Wait();

        /// <summary>
        /// Those done since the last call, for as long as <paramref name="mayTakeMore"/> allows; those left are taken by a later call.
        /// Only the one thread that uploads calls it.
        /// </summary>
        public IEnumerable<(Key Key, Entry Entry, SKBitmap? Bitmap, Exception? Failure)> TakeDone(Func<bool> mayTakeMore)
        {
            for (int i = 0; i < _work.Count; i++)
            {
                if (_isTaken[i] || Volatile.Read(ref _isDone[i]) == 0)
                    continue;
                if (!mayTakeMore())
                    yield break;

                _isTaken[i] = true;
                yield return (_work[i].Key, _work[i].Entry, _painted[i].Bitmap, _painted[i].Failure);
            }
        }

        private void PaintAll() => Parallel.For(0, _work.Count, i =>
        {
            try
            {
                _painted[i] = (Rasterise(_work[i].Key), null);
            }
            catch (Exception failure)
            {
                _painted[i] = (null, failure);
            }

            Volatile.Write(ref _isDone[i], 1);
        });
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
