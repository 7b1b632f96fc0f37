using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>One view's texture, and the memory of what it shows.</summary>
internal sealed class ScenePicture : IDisposable
{
    /// <summary>Pixels round the drawn things that are cleared and shown too, for the filter that scales the picture.</summary>
    private const int MarginPixels = 2;

    private DrawList _shown = new();
    private DrawList _next = new();
    private (int Width, int Height, RenderQuality Quality) _format;
    private Surface? _surface;
    private MultisampleBuffer? _multisampled;

    public ScenePicture() => Display.Closing += Dispose;

    /// <summary>The part of the texture, in fractions, that holds the picture; the rest is stale.</summary>
    public Rect UsedPart { get; private set; }

    /// <summary>Brings the texture up to date; null when there is nothing to see.</summary>
    public Texture2D? Refresh(CameraView view, int width, int height, TextureCache textures)
    {
        _next.Fill(view);
        bool isNew = _surface is null || _format != (width, height, Screen.SceneQuality);
        if (isNew)
            Allocate(width, height);
        if (isNew || !_next.LooksLike(_shown))
        {
            (_shown, _next) = (_next, _shown);
            Render(_surface!, textures);
        }

        return UsedPart.IsEmpty ? null : _surface!.Texture;
    }

    public void Dispose()
    {
        Display.Closing -= Dispose;
        Release();
    }

    private void Allocate(int width, int height)
    {
        Release();
        _format = (width, height, Screen.SceneQuality);
        _multisampled = _format.Quality == RenderQuality.High ? MultisampleBuffer.TryCreate(width, height) : null;
        _surface = new Surface(width, height, PixelFormat.UncompressedR8G8B8A8, hasDepth: _multisampled is null);
    }

    private void Release()
    {
        _surface?.Dispose();
        _multisampled?.Dispose();
        (_surface, _multisampled) = (null, null);
    }

    private void Render(Surface surface, TextureCache textures)
    {
        var size = new Vector2(_format.Width, _format.Height);
        var covered = _shown.CoveredPart();
        var pixels = Rect.Between(Vector2.Truncate(covered.Min * size), Vector2.Truncate(covered.Max * size)).Grow(MarginPixels);
        var shownPixels = pixels.Intersect(new Rect(Vector2.Zero, size));
        UsedPart = covered.IsEmpty ? default : new Rect(shownPixels.Min / size, shownPixels.Size / size);
        if (!covered.IsEmpty)
            SceneRenderer.Shared.Render(_shown, surface, _multisampled, pixels.Grow(MarginPixels), textures);
    }
}
