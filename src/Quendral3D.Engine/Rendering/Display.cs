using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Quendral3D.Engine;

/// <summary>The native window with its graphics context. It draws the running engine's canvases, letterboxed, or into a picture.</summary>
public sealed class Display : IDisposable
{
    private const float PortraitAspect = 9f / 16;
    private const float ShareOfMonitorHeight = 0.88f;
    private const int MinHeightPixels = 320;

    private readonly TextureCache _textures = new();
    private readonly QuadBatch _batch = new();
    private readonly Painter _painter;
    private Surface? _picture;

    private Display() => _painter = new Painter(_textures, _batch);

    /// <summary>Raised before the graphics context goes, for whatever holds resources in it.</summary>
    internal static event Action? Closing;

    /// <summary>The window that is open, if any.</summary>
    internal static Display? Current { get; private set; }

    internal IEnumerable<(object Source, Texture2D Texture)> BakedTextures => _textures.Baked;

    [Hook]
    internal long BakedBytes => _textures.Bytes;

    /// <summary>The screen's picture as the latest frame left it, rows upwards; none before the first frame.</summary>
    [Hook]
    internal Texture2D? Picture => _picture?.Texture;

    /// <summary>The portrait area within the window, in pixels from its bottom left.</summary>
    internal static Rect PortraitArea
    {
        get
        {
            var window = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            float height = Math.Min(window.Y, window.X / PortraitAspect);
            var size = Vector2.Round(new Vector2(height * PortraitAspect, height));
            return new Rect(Vector2.Truncate((window - size) / 2), size);
        }
    }

    /// <summary>Opens a portrait window, as high as given or else fitted to the monitor.</summary>
    public static Display Open(string title, int? height = null, bool hidden = false)
    {
        if (OperatingSystem.IsLinux() && !CanReachDisplayServer())
            throw new LaunchException("Cannot open a window: there is no display (check DISPLAY).");

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(540, 960, title);
        if (!Raylib.IsWindowReady())
            throw new LaunchException("Cannot open a window: the display offers no OpenGL 3.3.");

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)(MinHeightPixels * PortraitAspect), MinHeightPixels);
        PlaceOnMonitor(height);
        if (!hidden)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return Current = new Display();
    }

    /// <summary>Draws a frame into the window and shows it, unless the window has been destroyed.</summary>
    public void Present()
    {
        Draw(mayWait: true);
        if (!WindowLoss.Hold())
            return;

        Raylib.BeginDrawing();
        AskWindowSize();
        WindowLoss.Release();
        // The picture is opaque, so only a window that it does not fill, as beside a letterboxed portrait, needs clearing first.
        var (corner, picture) = (PortraitArea.Min, _picture!.Texture);
        if (corner != Vector2.Zero || picture.Width != Raylib.GetRenderWidth() || picture.Height != Raylib.GetRenderHeight())
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        _batch.Show(_picture!, (int)corner.X, (int)corner.Y);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Clears one pixel of the window, the cheapest drawing that makes the driver ask the window's size, which it does at the first
    /// drawing after a swap. The pixel is drawn over, by the picture or by the black beside a letterboxed one.
    /// </summary>
    private static void AskWindowSize()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Brings the screen's picture up to date as a window's frame does, without showing it. True when the frame draws something
    /// over the picture rather than into it.
    /// </summary>
    [Hook]
    internal bool DrawFrame()
    {
        Draw(mayWait: true);
        return _batch.DrawsOver;
    }

    /// <summary>False while the screen's picture shows an earlier frame, as while the latest one's pictures are painted.</summary>
    [Hook]
    internal bool IsUpToDate { get; private set; }

    /// <summary>Writes what the window shows of the latest frame, the screen's picture with what is drawn over it, into a PNG file.</summary>
    [Hook]
    internal void CaptureShown(string pngPath)
    {
        using var shown = new Surface(Screen.Width, Screen.Height, PixelFormat.UncompressedR8G8B8A8, hasDepth: false);
        shown.Begin();
        _batch.Show(_picture!, 0, 0);
        Rlgl.DisableFramebuffer();
        Write(shown.Texture, pngPath);
    }

    /// <summary>Draws the screen, at the engine's screen size, into a PNG file.</summary>
    [Hook]
    public void Capture(string pngPath)
    {
        // Scaled elements are baked anew once they have stood still for a few drawings.
        const int SettlingDrawings = 5;
        for (int i = 0; i < SettlingDrawings; i++)
            Draw(mayWait: false);
        Write(_picture!.Texture, pngPath);
    }

    /// <summary>
    /// Draws the screen once more, everything into its picture, and writes the picture into a PNG file: the same moment as the
    /// window's last frame, drawn without anything over the picture and with the pictures it baked for that frame.
    /// </summary>
    [Hook]
    internal void CaptureInto(string pngPath)
    {
        Draw(mayWait: false);
        Write(_picture!.Texture, pngPath);
    }

    private static unsafe void Write(Texture2D picture, string pngPath)
    {
        var image = Raylib.LoadImageFromTexture(picture);
        Raylib.ImageFlipVertical(ref image);
        using (var pixels = new SKPixmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgb888x, SKAlphaType.Opaque),
            (nint)image.Data))
        using (var file = File.Create(pngPath))
            pixels.Encode(file, SKEncodedImageFormat.Png, 100);
        Raylib.UnloadImage(image);
    }

    /// <summary>Empties the cache, draws the screen anew and asks the driver how many textures exist, so that a leak shows.</summary>
    [Hook]
    internal unsafe int CountLiveTextures()
    {
        const uint HighestName = 200_000;
        _textures.Clear();
        _batch.Forget();
        // Waits for the pictures, which are then all there are.
        Draw(mayWait: false);
        var isTexture = (delegate* unmanaged<uint, byte>)GlFunctions.Find("glIsTexture");
        int count = 0;
        for (uint name = 1; name <= HighestName && isTexture is not null; name++)
            count += isTexture(name);
        return count;
    }

    public void Dispose()
    {
        Current = null;
        Closing?.Invoke();
        _textures.Clear();
        _picture?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Asked first, because the window library crashes rather than reports when there is no display.</summary>
    private static unsafe bool CanReachDisplayServer()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
            return false;

        nint connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(0);
        // Left open: some servers reset, and refuse the next client, when their last connection closes.
        return connection != 0;
    }

    private static void PlaceOnMonitor(int? wantedHeight)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int height = wantedHeight ?? Math.Max(MinHeightPixels, (int)(room.Y * ShareOfMonitorHeight) / 16 * 16);
        var size = new Vector2(MathF.Round(height * PortraitAspect), height);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max((room - size) / 2, Vector2.Zero);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.PollInputEvents();
    }

    private void Collect()
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        _painter.State = new PaintState(Matrix3x2.Identity, 1, false, screen, 1, 1);
        if (Scenes.Active.ClearColor != Color.Black)
            _painter.Fill(screen, Scenes.Active.ClearColor);

        for (int i = 0; i < Canvas.All.Count; i++)
        {
            var canvas = Canvas.All[i];
            _painter.State = new PaintState(Matrix3x2.Identity, 1, false, screen, canvas.PixelsPerUnit, 1);
            try
            {
                canvas.Paint(_painter, default);
            }
            catch (Exception failure)
            {
                Failures.Report(failure);
            }
        }
    }

    /// <summary>
    /// Brings the screen's picture up to date. It is kept between frames, so that a frame draws again only what changed in it.
    /// </summary>
    /// <remarks>
    /// A frame in a window that needs new pictures leaves the screen as it was while they are painted in the background, so that
    /// a screen comes up whole in the frame they are ready rather than stall the game; a capture waits for them.
    /// </remarks>
    private void Draw(bool mayWait)
    {
        _painter.MayDrawOver = mayWait;
        Collect();
        bool isPictureKept = _picture is not null && _picture.Texture.Width == Screen.Width && _picture.Texture.Height == Screen.Height;
        if (!_textures.BakeWaiting(_batch, mayWait && isPictureKept))
        {
            _batch.Discard();
            _textures.EndFrame(Scenes.Opened);
            IsUpToDate = false;
            return;
        }

        if (!isPictureKept)
        {
            _picture?.Dispose();
            _picture = new Surface(Screen.Width, Screen.Height, PixelFormat.UncompressedR8G8B8A8, hasDepth: false);
            _batch.Forget();
        }

        _batch.SubmitChanges(_picture!, mayDrawOver: mayWait);
        _textures.EndFrame(Scenes.Opened);
        IsUpToDate = true;
    }
}
