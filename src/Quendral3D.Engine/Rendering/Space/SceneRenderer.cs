using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Quendral3D.Engine.Models.Mesh;

namespace Quendral3D.Engine;

/// <summary>Draws 3D scenes into textures: shadows, solid models, outlined models, and then whatever is see-through.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    private const int OutlineCopies = 14;
    private const float OutlineEdgeShare = 0.35f;
    private const float FloorDarkening = 0.3f;
    private const float BlobSize = 2.3f;

    private static readonly Color ShadowColor = new(0.015f, 0.02f, 0.09f, 0.58f);
    private static readonly Matrix4x4 LyingFlat = Matrix4x4.CreateRotationX(MathF.PI / 2);
    private static SceneRenderer? _shared;

    private readonly SceneShader _lit = new(SceneShaders.LitVertex, SceneShaders.LitFragment);
    private readonly SceneShader _shadowed = new(SceneShaders.LitVertex, SceneShaders.LitFragment, SceneShaders.WithShadows);
    private readonly SceneShader _flat = new(SceneShaders.PlainVertex, SceneShaders.FlatFragment);
    private readonly SceneShader _picture = new(SceneShaders.PlainVertex, SceneShaders.PictureFragment);
    private readonly SceneShader _ground = new(SceneShaders.PlainVertex, SceneShaders.GroundFragment);
    private readonly SceneShader _blob = new(SceneShaders.PlainVertex, SceneShaders.BlobFragment);
    private readonly ShadowMap _shadowMap = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly List<(float Depth, int Index)> _nearestFirst = [];
    private Vector2 _pictureSize;

    /// <summary>The part of a flat picture, in fractions, being drawn again; what lies wholly outside it is passed over.</summary>
    private Rect? _part;

    private readonly GpuMesh _square = new(new Mesh(
        [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        new Vector3[4], new Color[4], [0, 1, 2, 0, 2, 3]));

    private SceneRenderer() => Display.Closing += Dispose;

    public static SceneRenderer Shared => _shared ??= new SceneRenderer();

    /// <summary>Meshes kept on the graphics side, whole or in their simpler copies.</summary>
    [Hook]
    public static int UploadedMeshes => _shared?._meshes.Count ?? 0;

    /// <summary>How many pictures with a ground have been drawn: a frame that adds none showed the floor's picture as it was.</summary>
    [Hook]
    public static long GroundedRenders { get; private set; }

    /// <summary>Lets go of every mesh that was drawn and the meshes themselves; those still shown are uploaded again when drawn.</summary>
    [Hook]
    public static void ForgetMeshes() => _shared?._meshes.Dispose();

    /// <summary>
    /// Draws the given pixels of a surface and leaves the others alone. False when some model had to be drawn with a copy standing in
    /// for its own, still waiting for its upload, and should be drawn again in a later frame.
    /// </summary>
    public bool Render(DrawList list, Surface surface, MultisampleBuffer? multisampled, Rect pixels, TextureCache textures)
    {
        _part = null;
        BeginState();
        _meshes.BeginDrawing();
        _pictureSize = new Vector2(surface.Texture.Width, surface.Texture.Height);
        bool hasShadowMap = BeginGround(list, surface);

        surface.Begin();
        multisampled?.Begin(surface);
        Rlgl.EnableScissorTest();
        var samples = multisampled is null ? Vector2.Zero : new Vector2(multisampled.Left, multisampled.Bottom);
        Scissor(pixels.Min - samples, pixels.Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableTexture(_shadowMap.TextureId);
        DrawModels(list, hasShadowMap);
        DrawQuads(list, textures);
        if (multisampled is not null)
        {
            Scissor(pixels.Min, pixels.Size);
            multisampled.Resolve(surface);
        }
        EndState();
        _meshes.Trim();
        return !_meshes.HasStoodIn;
    }

    /// <summary>
    /// Draws again only the given parts, in fractions, of a picture, and leaves the rest of the surface alone: in one pass, as a few
    /// twinkles make many small parts. A part comes out as it would in the whole picture, its shadows and smoothed edges too.
    /// False as for <see cref="Render"/>.
    /// </summary>
    public bool RenderParts(DrawList list, Surface surface, MultisampleBuffer? multisampled, List<Rect> parts, TextureCache textures)
    {
        BeginState();
        _meshes.BeginDrawing();
        _pictureSize = new Vector2(surface.Texture.Width, surface.Texture.Height);
        bool hasShadowMap = BeginGround(list, surface);
        surface.Begin();
        multisampled?.Begin(surface);
        Rlgl.EnableScissorTest();
        var samples = multisampled is null ? Vector2.Zero : new Vector2(multisampled.Left, multisampled.Bottom);
        foreach (var part in parts)
        {
            _part = part;
            var pixels = PixelsOf(part);
            Scissor(pixels.Min - samples, pixels.Size);
            Rlgl.ClearScreenBuffers();
            // Each part starts as the whole picture would, with its solid models unblended.
            Rlgl.DisableColorBlend();
            Rlgl.EnableTexture(_shadowMap.TextureId);
            DrawModels(list, hasShadowMap);
            DrawQuads(list, textures);
        }

        if (multisampled is not null)
        {
            foreach (var part in parts)
            {
                var pixels = PixelsOf(part);
                Scissor(pixels.Min, pixels.Size);
                multisampled.Resolve(surface);
            }
        }

        _part = null;
        foreach (ref readonly var model in CollectionsMarshal.AsSpan(list.Models))
            _meshes.Keep(model.Mesh, list.RadiusPixels(model, _pictureSize));
        EndState();
        _meshes.Trim();
        return !_meshes.HasStoodIn;
    }

    /// <summary>The whole pixels that a part of the picture, in fractions, touches.</summary>
    public static Rect PixelsOf(Rect part, Vector2 pictureSize) =>
        Rect.Between(Vector2.Truncate(part.Min * pictureSize), Vector2.Truncate(part.Max * pictureSize) + Vector2.One)
            .Intersect(new Rect(Vector2.Zero, pictureSize));

    /// <summary>
    /// Finds the casters whose shadows the next drawing of the list into the surface draws otherwise; false when its shadows may
    /// differ anywhere.
    /// </summary>
    public bool FindRecast(DrawList list, Surface surface, List<ModelDraw> recast)
    {
        recast.Clear();
        return list.Ground is not { } ground || Screen.SceneQuality == RenderQuality.Low
            || _shadowMap.FindRecast(list.Models, ground, surface, recast);
    }

    /// <summary>
    /// Lets go, in a frame that draws nothing, of the meshes that a drawing would have let go of: a heap at rest is not drawn for
    /// minutes, and the copies its toys were drawn with while they flew, and the meshes of the level before, would wait for it.
    /// </summary>
    public void Rest() => _meshes.Trim();

    /// <summary>Uploads what the list's models still wait for, within the frame's budget; true once none waits.</summary>
    public bool Prepare(DrawList list, Vector2 pictureSize)
    {
        bool isReady = true;
        foreach (var model in list.Models)
            isReady &= _meshes.Prepare(model.Mesh, list.RadiusPixels(model, pictureSize));
        return isReady;
    }

    public void Dispose()
    {
        Display.Closing -= Dispose;
        _shared = null;
        foreach (var resource in new IDisposable[] { _lit, _shadowed, _flat, _picture, _ground, _blob, _shadowMap, _meshes, _square })
            resource.Dispose();
    }

    /// <summary>Counts a drawing on a ground, and brings its shadow map up to date; true when the picture has one.</summary>
    private bool BeginGround(DrawList list, Surface surface)
    {
        if (list.Ground is not { } ground)
            return false;

        GroundedRenders++;
        bool hasShadowMap = Screen.SceneQuality != RenderQuality.Low;
        if (hasShadowMap)
            _shadowMap.Render(list.Models, ground, _square, surface);
        return hasShadowMap;
    }

    private Rect PixelsOf(Rect part) => PixelsOf(part, _pictureSize);

    private static void BeginState()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableColorBlend();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.EnableDepthTest();
        Rlgl.ActiveTextureSlot(0);
        // The world is left-handed, so the faces that GL takes for fronts are the backs.
        Rlgl.SetCullFace(CullFront);
    }

    private static void Scissor(Vector2 min, Vector2 size) => Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);

    private static void EndState()
    {
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void DrawModels(DrawList list, bool hasShadowMap)
    {
        var models = CollectionsMarshal.AsSpan(list.Models);
        _nearestFirst.Clear();
        for (int i = 0; i < models.Length; i++)
            _nearestFirst.Add((list.DepthOf(models[i].ToWorld), i));
        _nearestFirst.Sort();

        // Nearest first, so that the depth test spares most hidden pixels their lighting.
        var shader = (hasShadowMap ? _shadowed : _lit).Use();
        foreach (var (_, index) in _nearestFirst)
        {
            if (models[index] is { Tint.A: >= 1, Outline.A: <= 0 } && IsInPart(list, models[index]))
                DrawLit(shader, list, models[index]);
        }

        Rlgl.EnableColorBlend();
        if (list.Ground is { } ground)
            DrawGround(list, ground, hasShadowMap);

        shader.Use();
        for (int i = _nearestFirst.Count - 1; i >= 0; i--)
        {
            if (models[_nearestFirst[i].Index] is { Tint.A: < 1, Outline.A: <= 0 } model && IsInPart(list, model))
                DrawLit(shader, list, model);
        }

        foreach (ref readonly var model in models)
        {
            if (model.Outline.A > 0 && IsInPart(list, model))
                DrawOutlined(list, model);
        }
    }

    private bool IsInPart(DrawList list, in ModelDraw model) => _part is not { } part || list.Reaches(model, part);

    private void DrawLit(SceneShader shader, DrawList list, in ModelDraw model)
    {
        shader.Set("toClip", model.ToWorld * list.ToClip);
        shader.Set("toView", model.ToWorld * list.ToView);
        shader.Set("toShadow", model.ToWorld * ShadowMap.ToMap(list.Ground ?? Rect.Unit));
        shader.Set("tint", model.Tint);
        shader.Set("glow", model.Glow);
        shader.Set("finish", new Vector4(model.Gloss, list.Ground is null ? 0 : FloorDarkening, 0, 0));
        Drawn(list, model).Draw();
    }

    /// <summary>A model is drawn with as many triangles as its size on the picture needs; its shadow is coarse anyway.</summary>
    private GpuMesh Drawn(DrawList list, in ModelDraw model) => _meshes.ForRadius(model.Mesh, list.RadiusPixels(model, _pictureSize));

    private void DrawGround(DrawList list, Rect ground, bool hasShadowMap)
    {
        Rlgl.DisableDepthMask();
        if (hasShadowMap)
        {
            _ground.Use().Set("tint", ShadowColor);
            DrawOnGround(_ground, list, ground);
        }
        else
        {
            _blob.Use().Set("tint", ShadowColor);
            foreach (var model in list.Models)
            {
                var place = model.ToWorld.Translation;
                var centre = new Vector2(place.X, place.Z) + ShadowMap.Slant * place.Y;
                if (model.CastsShadow)
                    DrawOnGround(_blob, list, Rect.Around(centre, new Vector2(model.Radius * BlobSize)));
            }
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawOnGround(SceneShader shader, DrawList list, Rect area)
    {
        var toWorld = Matrix4x4.CreateScale(area.Width, area.Height, 1) * LyingFlat;
        toWorld.Translation = new Vector3(area.Center.X, 0, area.Center.Y);
        shader.Set("toClip", toWorld * list.ToClip);
        _square.Draw();
    }

    /// <summary>Stamps the silhouette in a ring round its place, then draws the model over it and over all else.</summary>
    private void DrawOutlined(DrawList list, in ModelDraw model)
    {
        Rlgl.DisableDepthTest();
        StampRing(list, model, Color.White, model.OutlineWidth);
        StampRing(list, model, model.Outline.WithAlpha(1), model.OutlineWidth * (1 - OutlineEdgeShare));
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        DrawLit(_lit.Use(), list, model);
    }

    private void StampRing(DrawList list, in ModelDraw model, Color color, float width)
    {
        _flat.Use().Set("tint", color);
        var (toClip, mesh) = (model.ToWorld * list.ToClip, Drawn(list, model));
        var reach = list.ClipPerUnit * width * model.Outline.A;
        for (int i = 0; i < OutlineCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
            _flat.Set("toClip", toClip with { M41 = toClip.M41 + cos * reach.X, M42 = toClip.M42 + sin * reach.Y });
            mesh.Draw();
        }
    }

    private void DrawQuads(DrawList list, TextureCache textures)
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _picture.Use();
        foreach (var quad in list.Quads)
        {
            if (_part is { } part && !list.Reaches(quad, part))
                continue;

            var (sprite, resolution, toWorld, ink) = quad;
            var pixels = Vector2.Max(sprite.NaturalSize * resolution / Math.Max(sprite.NaturalSize.X, sprite.NaturalSize.Y), Vector2.One);
            var (r, g, b, a) = ink.Tint;
            Rlgl.EnableTexture(textures.Get(sprite, (int)pixels.X, (int)pixels.Y, greyed: false).Id);
            _picture.Set("tint", new Vector4(r * a, g * a, b * a, ink.Additive ? 0 : a));
            _picture.Set("toClip", toWorld * list.ToClip);
            _square.Draw();
        }

        // A picture drawn in parts draws models again after these quads: they need their depth written and their backs culled, and
        // the next part's clear must reach the depth too.
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
