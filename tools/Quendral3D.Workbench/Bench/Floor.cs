using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Raylib_cs;
using Color = Quendral3D.Engine.Color;
using Mesh = Quendral3D.Engine.Models.Mesh;

namespace Quendral3D.Workbench.Bench;

/// <summary>
/// The least a plain program needs for the board's heap: the toys' meshes uploaded to Raylib, each drawn at the copy that the game's
/// own level of detail takes for its size on the picture, with one simply lit shader,
/// and the same bodies stepped by Jitter2 on as many threads and with the same sleep rule as the game. Over the heap it shows what
/// the same screen has besides: the interface round the heap, kept as one picture, and the board's twinkles, each drawn anew every
/// frame as they change. Nothing of the engine draws or steps, so what the game spends beyond this is its own.
/// </summary>
internal sealed class Floor : IDisposable
{
    /// <summary>Frames of an unchanged heap, which only put the kept picture on the screen.</summary>
    private const int RestingFrames = 120;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 normal;
        out vec4 color;
        void main() {
            normal = mat3(matModel) * vertexNormal;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 normal;
        in vec4 color;
        out vec4 pixel;
        const vec3 towardsLight = normalize(vec3(-0.4, 1.0, -0.6));
        void main() {
            float lit = 0.45 + 0.55 * max(dot(normalize(normal), towardsLight), 0.0);
            pixel = vec4(color.rgb * lit, 1.0);
        }
        """;

    private static readonly Raylib_cs.Color Backdrop = new(40, 52, 110, 255);

    /// <summary>About as many twinkles as each marked toy shows at once, and as wide on the screen in pixels.</summary>
    private const int TwinklesEach = 4, TwinklePixels = 24;

    private const float TwinklesPerSecond = 1.3f;

    /// <summary>About as long as the game takes a picked toy from the heap to its seat in the tray.</summary>
    private const float FlightSeconds = 0.28f;

    private readonly World _world = Physics.CreateWorld();
    private readonly List<(Jitter2.Dynamics.RigidBody Body, Mesh Mesh, float Scale)> _items = [];

    /// <summary>Each toy's pose when the heap was last drawn, in the order of the toys; none before the first drawing.</summary>
    private readonly List<Matrix4x4> _drawnPoses = [];

    private readonly Dictionary<Mesh, Raylib_cs.Mesh> _uploaded = [];
    private readonly Camera _camera;
    private readonly Shader _shader;
    private readonly RenderTexture2D _picture;
    private Material _material;
    private double _unstepped, _lastFrameSeconds;
    private readonly Texture2D _interface, _twinkle;

    /// <summary>Rows of the screen, upwards, between which the heap shows; the interface lies below and above.</summary>
    private readonly (int Bottom, int Top) _heapRows;

    private readonly List<Vector2> _twinkles;

    /// <summary>The toy taken last, from where it was in the heap, and how long it has flown towards the tray.</summary>
    private (Mesh Mesh, float Scale, Matrix4x4 From, double Flown)? _flying;

    private readonly Vector3 _seat;

    public Floor(Board board)
    {
        _camera = board.FindAll<CameraView>().First(view => view.Ground is not null).Camera;
        _seat = board.PairMatchController.CurrentMatchPoint.SlotRow.Position;
        foreach (var wall in board.Find<BoardWalls>()!.FindAll<Engine.RigidBody>().Where(wall => wall.Layer != BoardLayers.Blocker))
        {
            var body = _world.CreateRigidBody();
            body.AddShape(new BoxShape(wall.Collider.Size));
            (body.Position, body.Orientation) = (wall.TransformPoint(wall.Collider.Centre), wall.Rotation);
            (body.Friction, body.MotionType) = (wall.Friction, MotionType.Static);
        }

        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        board.PairMatchController.GetInstantiatedPairMatchItemList().ForEach(Copy);
        _picture = Raylib.LoadRenderTexture((int)(Screen.Width * Screen.SceneRenderScale), (int)(Screen.Height * Screen.SceneRenderScale));
        // Only the copies that the heap's toys are drawn with, as the game has uploaded by now: no others are asked for.
        var (toClip, size) = (_camera.WorldToView * _camera.ViewToClip, new Vector2(_picture.Texture.Width, _picture.Texture.Height));
        foreach (var (body, mesh, scale) in _items)
            Uploaded(mesh.ForRadius(DrawList.RadiusPixels(toClip, body.Position, MeshBounds.RadiusOf(mesh) * scale, size)));

        var screen = Raylib.LoadImageFromTexture(Display.Current!.Picture!.Value);
        _interface = Raylib.LoadTextureFromImage(screen);
        Raylib.UnloadImage(screen);
        var well = ((Element)board.FindAll<CameraView>().First(view => view.Ground is not null).Parent!).ScreenRect;
        _heapRows = ((int)well.Min.Y, (int)well.Max.Y);
        var glow = Raylib.GenImageGradientRadial(TwinklePixels, TwinklePixels, 0.2f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _twinkle = Raylib.LoadTextureFromImage(glow);
        Raylib.UnloadImage(glow);
        _twinkles = [.. board.FindAll<ItemCollectSparkle>().SelectMany(sparkle => Enumerable.Repeat(
            _camera.WorldToScreen(sparkle.Position), TwinklesEach))];
    }

    /// <summary>In milliseconds.</summary>
    public List<double> Redraws { get; } = [];

    /// <summary>In milliseconds.</summary>
    public List<double> Rests { get; } = [];

    /// <summary>The frames of each pick played, in milliseconds, so that each can be set beside the game's of the same pick.</summary>
    public List<(List<double> Redraws, List<double> Rests)> Picks { get; } = [];

    /// <summary>Takes the topmost toy off and plays on for as long as the benchmark leaves between picks.</summary>
    public void PlayPick()
    {
        RemoveTopmost();
        var pick = (Redraws: new List<double>(), Rests: new List<double>());
        for (double played = 0; played < BenchCommand.PickIntervalSeconds;)
        {
            var (seconds, redrew) = PlayFrame();
            (redrew ? pick.Redraws : pick.Rests).Add(seconds * 1000);
            played += Math.Min(seconds, Time.MaxDelta);
        }

        Picks.Add(pick);
        Redraws.AddRange(pick.Redraws);
        Rests.AddRange(pick.Rests);
    }

    /// <summary>Puts the heap to sleep and shows its picture as it is for a while.</summary>
    public void Rest()
    {
        foreach (var (body, _, _) in _items)
            body.SetActivationState(false);
        for (int i = 0; i < RestingFrames; i++)
            Rests.Add(PlayFrame().Seconds * 1000);
    }

    public void Dispose()
    {
        _world.Dispose();
        foreach (var mesh in _uploaded.Values)
            Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadRenderTexture(_picture);
        Raylib.UnloadTexture(_interface);
        Raylib.UnloadTexture(_twinkle);
    }

    private void Step() => _world.Step(Time.FixedDelta,
        multiThread: Jitter2.Parallelization.ThreadPool.Instance.ThreadCount > 1
        && _world.RigidBodies.ActiveCount >= Physics.BodiesWorthSharing);

    /// <summary>
    /// A frame as any program plays it: the steps for the time the last frame took, as the game's own loop takes them, then the
    /// heap drawn again only when some toy has moved by as much as the game lets pass unseen, and the screen shown.
    /// </summary>
    private (double Seconds, bool Redrew) PlayFrame()
    {
        long began = Stopwatch.GetTimestamp();
        for (_unstepped += _lastFrameSeconds; _unstepped >= Time.FixedDelta; _unstepped -= Time.FixedDelta)
            Step();
        bool redraws = HasMovedInSight();
        if (redraws)
            DrawHeap();
        // The heap's rows and the interface's cover the screen with opaque pixels, so nothing is cleared first.
        Raylib.BeginDrawing();
        DrawHeapRows();
        DrawTwinkles();
        DrawInterface(0, _heapRows.Bottom);
        DrawInterface(_heapRows.Top, Screen.Height);
        DrawFlying();
        Raylib.EndDrawing();
        double seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
        _lastFrameSeconds = Math.Min(seconds, Time.MaxDelta);
        return (seconds, redraws);
    }

    /// <summary>True when the heap's picture no longer shows the toys as they are, by the rule by which the game redraws its own.</summary>
    private bool HasMovedInSight()
    {
        if (_drawnPoses.Count != _items.Count)
            return true;

        var (toClip, size) = (_camera.WorldToView * _camera.ViewToClip, new Vector2(_picture.Texture.Width, _picture.Texture.Height));
        for (int i = 0; i < _items.Count; i++)
        {
            var (body, mesh, scale) = _items[i];
            if (DrawList.MovedPixels(toClip, MeshBounds.RadiusOf(mesh) * scale, PoseOf(body, scale), _drawnPoses[i], size)
                >= DrawList.UnseenMovePixels)
                return true;
        }

        return false;
    }

    private static Matrix4x4 PoseOf(Jitter2.Dynamics.RigidBody body, float scale)
    {
        var toWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(body.Orientation);
        toWorld.Translation = body.Position;
        return toWorld;
    }

    /// <summary>Copies the rows of the kept heap's picture that the interface leaves open to the screen.</summary>
    private void DrawHeapRows()
    {
        var (scale, rows) = (_picture.Texture.Height / (float)Screen.Height, _heapRows.Top - _heapRows.Bottom);
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, _heapRows.Bottom * scale, _picture.Texture.Width, -rows * scale),
            new Rectangle(0, Screen.Height - _heapRows.Top, Screen.Width, rows), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Copies rows of the kept interface, counted upwards, to the screen.</summary>
    private void DrawInterface(int bottom, int top)
    {
        if (top > bottom)
            Raylib.DrawTexturePro(_interface, new Rectangle(0, bottom, _interface.Width, bottom - top),
                new Rectangle(0, Screen.Height - top, Screen.Width, top - bottom), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>
    /// Draws the toy taken last over all, as the game shows it on its way to the tray, moving in every frame of its flight: the
    /// heap's picture, drawn without it, serves meanwhile.
    /// </summary>
    private void DrawFlying()
    {
        if (_flying is not { } flying || flying.Flown >= FlightSeconds)
            return;

        var toWorld = flying.From;
        toWorld.Translation = Vector3.Lerp(flying.From.Translation, _seat, (float)(flying.Flown / FlightSeconds));
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_camera.ViewToClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_camera.WorldToView));
        Rlgl.SetCullFace(0);
        var size = new Vector2(_picture.Texture.Width, _picture.Texture.Height);
        float radius = DrawList.RadiusPixels(_camera.WorldToView * _camera.ViewToClip, toWorld.Translation,
            MeshBounds.RadiusOf(flying.Mesh) * flying.Scale, size);
        Raylib.DrawMesh(Uploaded(flying.Mesh.ForRadius(radius)), _material, Matrix4x4.Transpose(toWorld));
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _flying = flying with { Flown = flying.Flown + _lastFrameSeconds };
    }

    /// <summary>Each twinkle grows and fades in turn, so that every frame draws them all anew.</summary>
    private void DrawTwinkles()
    {
        for (int i = 0; i < _twinkles.Count; i++)
        {
            float phase = (float)((Time.Real * TwinklesPerSecond + i * 0.37) % 1);
            float size = TwinklePixels * MathF.Sin(phase * MathF.PI);
            var centre = _twinkles[i] + new Vector2(MathF.Cos(i * 2.4f), MathF.Sin(i * 2.4f)) * TwinklePixels;
            Raylib.DrawTexturePro(_twinkle, new Rectangle(0, 0, TwinklePixels, TwinklePixels),
                new Rectangle(centre.X - size / 2, Screen.Height - centre.Y - size / 2, size, size), Vector2.Zero, 0, Raylib_cs.Color.White);
        }
    }

    private void DrawHeap()
    {
        // The heap is drawn on its ground, as the screen shows it, so that its picture needs nothing beneath it.
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(Backdrop);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_camera.ViewToClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_camera.WorldToView));
        Rlgl.EnableDepthTest();
        // The world is left-handed, so the faces that GL takes for fronts are the backs.
        Rlgl.SetCullFace(0);
        var (toClip, size) = (_camera.WorldToView * _camera.ViewToClip, new Vector2(_picture.Texture.Width, _picture.Texture.Height));
        _drawnPoses.Clear();
        foreach (var (body, mesh, scale) in _items)
        {
            var toWorld = PoseOf(body, scale);
            _drawnPoses.Add(toWorld);
            float radius = DrawList.RadiusPixels(toClip, body.Position, MeshBounds.RadiusOf(mesh) * scale, size);
            Raylib.DrawMesh(Uploaded(mesh.ForRadius(radius)), _material, Matrix4x4.Transpose(toWorld));
        }

        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    private void Copy(PairMatchItem item)
    {
        var (model, scale) = (item.View.Model!, item.WorldScale.X);
        var body = _world.CreateRigidBody();
        body.AddShape(new PointCloudShape(model.Hull.Select(point => (JVector)(point * scale))));
        body.SetMassInertia(item.Mass);
        (body.Position, body.Orientation) = (item.View.Position, item.View.Rotation);
        (body.Friction, body.Restitution) = (item.Friction, item.Bounce);
        body.Damping = (item.Drag.Linear * Time.FixedDelta, item.Drag.Angular * Time.FixedDelta);
        body.DeactivationTime = TimeSpan.FromSeconds(Engine.RigidBody.SleepSeconds);
        _items.Add((body, model.Mesh, scale));
    }

    private Raylib_cs.Mesh Uploaded(Mesh source)
    {
        if (_uploaded.TryGetValue(source, out var uploaded))
            return uploaded;

        var mesh = new Raylib_cs.Mesh(source.Positions.Length, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < colors.Length; i++)
        {
            var color = source.Colors[i];
            colors[i] = new Raylib_cs.Color(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), (byte)255);
        }

        Raylib.UploadMesh(ref mesh, dynamic: false);
        return _uploaded[source] = mesh;
    }

    private void RemoveTopmost()
    {
        var topmost = _items.MaxBy(item => item.Body.Position.Y);
        _items.Remove(topmost);
        _flying = (topmost.Mesh, topmost.Scale, PoseOf(topmost.Body, topmost.Scale), 0);
        foreach (var contact in topmost.Body.Contacts)
            (contact.Body1 == topmost.Body ? contact.Body2 : contact.Body1).SetActivationState(true);
        _world.Remove(topmost.Body);
    }
}
