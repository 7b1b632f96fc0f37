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
/// A copy of a board's heap with no engine round it: the solver is stepped directly, and the same meshes go through the same
/// shader passes every frame. It has no nodes, tweens or interface, and keeps no picture from one frame to the next.
/// </summary>
internal sealed class Floor : IDisposable
{
    private readonly World _world = Physics.CreateWorld();
    private readonly List<(Jitter2.Dynamics.RigidBody Body, Mesh Mesh, float Scale)> _items = [];
    private readonly DrawList _drawList = new();
    private readonly TextureCache _noTextures = new();
    private readonly CameraView _view;

    public Floor(Board board)
    {
        _view = board.FindAll<CameraView>().First(view => view.Ground is not null);
        foreach (var wall in board.Find<BoardWalls>()!.FindAll<Engine.RigidBody>().Where(wall => wall.Layer != BoardLayers.Blocker))
        {
            var body = _world.CreateRigidBody();
            body.AddShape(new BoxShape(wall.Collider.Size));
            (body.Position, body.Orientation) = (wall.TransformPoint(wall.Collider.Centre), wall.Rotation);
            (body.Friction, body.MotionType) = (wall.Friction, MotionType.Static);
        }

        board.PairMatchController.GetInstantiatedPairMatchItemList().ForEach(Copy);
    }

    /// <summary>Takes items off the top at the benchmark's pace and returns each frame's milliseconds.</summary>
    public List<double> Play()
    {
        var (width, height) = ((int)(Screen.Width * Screen.SceneRenderScale), (int)(Screen.Height * Screen.SceneRenderScale));
        using var surface = new Surface(width, height, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
        bool smooths = Screen.SceneQuality == RenderQuality.High && !_view.IsHurried;
        using var multisampled = smooths ? MultisampleBuffer.TryCreate(width, height) : null;
        List<double> frames = [];
        double unstepped = 0;
        for (int pick = 0; pick < BenchCommand.Picks; pick++)
        {
            RemoveTopmost();
            for (double played = 0; played < BenchCommand.PickIntervalSeconds;)
            {
                long began = Stopwatch.GetTimestamp();
                for (; unstepped >= Time.FixedDelta; unstepped -= Time.FixedDelta)
                    _world.Step(Time.FixedDelta, multiThread: false);
                Draw(surface, multisampled);

                var spent = Stopwatch.GetElapsedTime(began);
                frames.Add(spent.TotalMilliseconds);
                unstepped += Math.Min(spent.TotalSeconds, Time.MaxDelta);
                played += Math.Min(spent.TotalSeconds, Time.MaxDelta);
            }
        }

        return frames;
    }

    public void Dispose() => _world.Dispose();

    private void Copy(PairMatchItem item)
    {
        var (model, scale) = (item.View.Model!, item.WorldScale.X);
        var body = _world.CreateRigidBody();
        body.AddShape(new PointCloudShape(model.Hull.Select(point => (JVector)(point * scale))));
        body.SetMassInertia(item.Mass);
        (body.Position, body.Orientation) = (item.View.Position, item.View.Rotation);
        (body.Friction, body.Restitution) = (item.Friction, item.Bounce);
        body.Damping = (item.Drag.Linear * Time.FixedDelta, item.Drag.Angular * Time.FixedDelta);
        _items.Add((body, model.Mesh, scale));
    }

    private void RemoveTopmost()
    {
        var topmost = _items.MaxBy(item => item.Body.Position.Y);
        _items.Remove(topmost);
        _world.Remove(topmost.Body);
    }

    private void Draw(Surface surface, MultisampleBuffer? multisampled)
    {
        _drawList.Clear(_view.Camera, _view.Ground);
        foreach (var (body, mesh, scale) in _items)
        {
            var toWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(body.Orientation);
            toWorld.Translation = body.Position;
            float radius = MeshBounds.RadiusOf(mesh) * scale;
            _drawList.Add(new ModelDraw(mesh, toWorld, radius, Color.White, Color.Clear, 1, Color.Clear, 0, true));
        }

        var (width, height) = (surface.Texture.Width, surface.Texture.Height);
        SceneRenderer.Shared.Render(_drawList, surface, multisampled, new Rect(0, 0, width, height), _noTextures);
        Raylib.BeginDrawing();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        Raylib.DrawTexturePro(surface.Texture, new Rectangle(0, 0, width, height), new Rectangle(0, 0, Screen.Width, Screen.Height),
            Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }
}
