using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// The heights of everything above the ground as the light sees them, blurred. A point is shaded by how far it lies below that
/// blanket, which gives soft shadows and dark crevices for one texture read.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>How far a shadow moves along x and z for each unit of height.</summary>
    public static readonly Vector2 Slant = new(0.28f, 0.12f);

    private const int SidePixels = 256;
    private const float TallestHeight = 32;
    private const float BlurStepUnits = 0.06f;

    private readonly Surface _heights = new(SidePixels, SidePixels, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
    private readonly Surface _halfBlurred = new(SidePixels, SidePixels, PixelFormat.UncompressedR8G8B8A8, hasDepth: false);
    private readonly SceneShader _height = new(SceneShaders.PlainVertex, SceneShaders.HeightFragment);
    private readonly SceneShader _blur = new(SceneShaders.PlainVertex, SceneShaders.BlurFragment);
    private readonly ShadowCasters _casters = new();
    private readonly List<ModelDraw> _cast = [];
    private Rect? _castOn;

    public uint TextureId => _heights.Texture.Id;

    /// <summary>From the world to the map's texture coordinates in x and y, and the height in z.</summary>
    public static Matrix4x4 ToMap(Rect ground) =>
        new Matrix4x4(1, 0, 0, 0, Slant.X, Slant.Y, 1, 0, 0, 1, 0, 0, -ground.Min.X, -ground.Min.Y, 0, 1)
        * Matrix4x4.CreateScale(1 / ground.Width, 1 / ground.Height, 1);

    /// <summary>Keeps the map as it is while no caster has come or gone or moved as far as one of its pixels.</summary>
    public void Render(List<ModelDraw> models, Rect ground, GpuMesh square)
    {
        if (IsUpToDate(models, ground))
            return;

        _castOn = ground;
        _cast.Clear();
        foreach (var model in models)
        {
            if (model.CastsShadow)
                _cast.Add(model);
        }

        var toClip = ToMap(ground) * Matrix4x4.CreateScale(2, 2, -1 / TallestHeight) * Matrix4x4.CreateTranslation(-1, -1, 0);
        _heights.Begin();
        Rlgl.ClearScreenBuffers();
        _height.Use().Set("heightPerDepth", new Vector4(-TallestHeight));
        _height.Set("toClip", Matrix4x4.Identity);
        _casters.Draw(_cast, toClip);

        Rlgl.DisableDepthTest();
        _blur.Use().Set("toClip", Matrix4x4.CreateScale(2, 2, 0));
        Blur(_heights, _halfBlurred, new Vector2(BlurStepUnits / ground.Width, 0), square);
        Blur(_halfBlurred, _heights, new Vector2(0, BlurStepUnits / ground.Height), square);
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        _heights.Dispose();
        _halfBlurred.Dispose();
        _casters.Dispose();
        _height.Dispose();
        _blur.Dispose();
    }

    private bool IsUpToDate(List<ModelDraw> models, Rect ground)
    {
        if (ground != _castOn)
            return false;

        float pixelUnits = MathF.Min(ground.Width, ground.Height) / SidePixels;
        int shown = 0;
        foreach (var model in models)
        {
            if (!model.CastsShadow)
                continue;
            if (shown == _cast.Count || _cast[shown].Mesh != model.Mesh || DrawList.Reach(model, _cast[shown].ToWorld) >= pixelUnits)
                return false;
            shown++;
        }

        return shown == _cast.Count;
    }

    private void Blur(Surface from, Surface into, Vector2 stride, GpuMesh square)
    {
        into.Begin();
        Rlgl.EnableTexture(from.Texture.Id);
        _blur.Set("stride", new Vector4(stride, 0, 0));
        square.Draw();
    }
}
