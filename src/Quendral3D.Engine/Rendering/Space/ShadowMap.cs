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

    /// <summary>The farthest tap of the blur, in steps, and how far off its surface the lit shader looks its shade up.</summary>
    private const float BlurReachSteps = 3.231f, LookupLift = 0.14f;

    /// <summary>
    /// How far above the map's height a point may lie and still take some shade from it, the lift of its lookup off its surface
    /// counted: the lit shader's shade fades out 0.12 above the height.
    /// </summary>
    public const float ShadedAboveUnits = 0.12f + LookupLift;

    /// <summary>The map's pixels that one caster's move can reach beyond its outline: where it is drawn, and each filtered read after.</summary>
    private const int FilteredPixels = 4;

    /// <summary>How many casters on from the last one matched a caster is looked for among those the map was drawn with.</summary>
    private const int MatchLookahead = 4;

    private readonly Surface _heights = new(SidePixels, SidePixels, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
    private readonly Surface _halfBlurred = new(SidePixels, SidePixels, PixelFormat.UncompressedR8G8B8A8, hasDepth: false);
    private readonly SceneShader _height = new(SceneShaders.PlainVertex, SceneShaders.HeightFragment);
    private readonly SceneShader _blur = new(SceneShaders.PlainVertex, SceneShaders.BlurFragment);
    private readonly ShadowCasters _casters = new();
    private List<ModelDraw> _cast = [], _nextCast = [];
    private Rect? _castOn;

    /// <summary>The surface that the map was last drawn for: it serves one picture's drawings, and changes all over for another.</summary>
    private Surface? _castFor;

    public uint TextureId => _heights.Texture.Id;

    /// <summary>From the world to the map's texture coordinates in x and y, and the height in z.</summary>
    public static Matrix4x4 ToMap(Rect ground) =>
        new Matrix4x4(1, 0, 0, 0, Slant.X, Slant.Y, 1, 0, 0, 1, 0, 0, -ground.Min.X, -ground.Min.Y, 0, 1)
        * Matrix4x4.CreateScale(1 / ground.Width, 1 / ground.Height, 1);

    /// <summary>
    /// How far, in units across the ground, the shade can change round a caster that comes, goes or moves: the blur's reach, the
    /// map's pixels that drawing and filtering smear it over, and the lift of each lookup off its surface, slanted.
    /// </summary>
    public static float InfluenceUnits(Rect ground) =>
        BlurReachSteps * BlurStepUnits + FilteredPixels * MathF.Max(ground.Width, ground.Height) / SidePixels
        + LookupLift * (1 + MathF.Max(Slant.X, Slant.Y));

    /// <summary>
    /// Finds the casters that the map, drawn next for the surface, draws otherwise than it now shows them: those it shows and no
    /// longer draws, and those it draws anew. None while the map stays as it is; false when it is drawn for another surface or
    /// ground, and may change anywhere.
    /// </summary>
    public bool FindRecast(List<ModelDraw> models, Rect ground, Surface surface, List<ModelDraw> recast)
    {
        recast.Clear();
        if (_castFor != surface || ground != _castOn)
            return false;

        FindNextCast(models, ground, _nextCast, recast);
        return true;
    }

    /// <summary>
    /// Draws the map anew where a caster has come or gone or moved as far as one of its pixels; a caster that has moved less stays
    /// where the map shows it, so that a settling heap's shadows change round the toys that moved as far as shows.
    /// </summary>
    public void Render(List<ModelDraw> models, Rect ground, GpuMesh square, Surface surface)
    {
        _castFor = surface;
        if (ground == _castOn && !FindNextCast(models, ground, _nextCast, null))
            return;

        if (ground != _castOn)
        {
            _nextCast.Clear();
            foreach (var model in models)
            {
                if (model.CastsShadow)
                    _nextCast.Add(model);
            }
        }

        _castOn = ground;
        (_cast, _nextCast) = (_nextCast, _cast);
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

    /// <summary>
    /// Finds the casters for the map's next drawing on the ground it shows, each as the map shows it while it has moved less than
    /// one of its pixels, and adds those it would draw otherwise to <paramref name="recast"/>; false when the map stays as it is.
    /// </summary>
    private bool FindNextCast(List<ModelDraw> models, Rect ground, List<ModelDraw> next, List<ModelDraw>? recast)
    {
        float pixelUnits = MathF.Min(ground.Width, ground.Height) / SidePixels;
        next.Clear();
        Span<bool> isKept = _cast.Count <= 1024 ? stackalloc bool[_cast.Count] : new bool[_cast.Count];
        bool isSame = true;
        for (int i = 0, following = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (!model.CastsShadow)
                continue;

            int match = following, last = Math.Min(_cast.Count, following + MatchLookahead);
            while (match < last && !(_cast[match].Mesh == model.Mesh && DrawList.Reach(model, _cast[match].ToWorld) < pixelUnits))
                match++;
            if (match < last)
            {
                isSame &= match == next.Count;
                (isKept[match], following) = (true, match + 1);
                next.Add(_cast[match]);
            }
            else
            {
                isSame = false;
                next.Add(model);
                recast?.Add(model);
            }
        }

        for (int i = 0; i < _cast.Count; i++)
        {
            if (!isKept[i])
                recast?.Add(_cast[i]);
        }

        return !(isSame && next.Count == _cast.Count);
    }

    private void Blur(Surface from, Surface into, Vector2 stride, GpuMesh square)
    {
        into.Begin();
        Rlgl.EnableTexture(from.Texture.Id);
        _blur.Set("stride", new Vector4(stride, 0, 0));
        square.Draw();
    }
}
