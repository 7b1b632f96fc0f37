using System.Runtime.InteropServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>One model of a frame, with its pose and its look.</summary>
internal readonly record struct ModelDraw(
    Mesh Mesh, Matrix4x4 ToWorld, float Radius, Color Tint, Color Glow, float Gloss, Color Outline, float OutlineWidth, bool CastsShadow);

/// <summary>One flat picture of a frame, placed in space.</summary>
internal readonly record struct QuadDraw(Sprite Sprite, int Resolution, Matrix4x4 ToWorld, Ink Ink);

/// <summary>Everything that decides one camera's picture in one frame.</summary>
internal sealed class DrawList
{
    private Quaternion _cameraRotation;

    public List<ModelDraw> Models { get; } = [];

    public List<QuadDraw> Quads { get; } = [];

    public Matrix4x4 ToView { get; private set; }

    public Matrix4x4 ToClip { get; private set; }

    public Rect? Ground { get; private set; }

    public void Clear(Camera camera, Rect? ground)
    {
        Models.Clear();
        Quads.Clear();
        (ToView, Ground, _cameraRotation) = (camera.WorldToView, ground, camera.Rotation);
        ToClip = ToView * camera.ViewToClip;
    }

    public void Fill(CameraView view)
    {
        Clear(view.Camera, view.Ground);
        if (view.Camera.Parent is { } root)
            Visit(root, view.Layers, view.Camera);
    }

    public void Add(in ModelDraw model) => Models.Add(model);

    public void Add(in QuadDraw quad) => Quads.Add(quad);

    public bool LooksLike(DrawList other) =>
        ToClip == other.ToClip && Ground == other.Ground
        && CollectionsMarshal.AsSpan(Models).SequenceEqual(CollectionsMarshal.AsSpan(other.Models))
        && CollectionsMarshal.AsSpan(Quads).SequenceEqual(CollectionsMarshal.AsSpan(other.Quads));

    /// <summary>A node's place and scale with the camera's rotation.</summary>
    public Matrix4x4 FacingCamera(Node3D node) =>
        Matrix4x4.CreateScale(node.WorldScale) * Matrix4x4.CreateFromQuaternion(_cameraRotation)
        * Matrix4x4.CreateTranslation(node.Position);

    public float DepthOf(in Matrix4x4 toWorld) => Vector3.Transform(toWorld.Translation, ToView).Z;

    /// <summary>How far one unit across the view reaches in clip space, before the division by depth.</summary>
    public Vector2 ClipPerUnit => new(
        new Vector3(ToClip.M11, ToClip.M21, ToClip.M31).Length(), new Vector3(ToClip.M12, ToClip.M22, ToClip.M32).Length());

    /// <summary>The part of the picture, in fractions, outside which nothing is drawn.</summary>
    public Rect CoveredPart()
    {
        bool isPerspective = ToClip is not { M14: 0, M24: 0, M34: 0 };
        if (Ground is not null || isPerspective)
            return Rect.Unit;

        var (min, max, perUnit) = (Vector2.One, -Vector2.One, ClipPerUnit);
        foreach (var model in Models)
            Include(model.ToWorld, model.Radius + model.OutlineWidth);
        foreach (var quad in Quads)
            Include(quad.ToWorld, (quad.ToWorld.X.Length() + quad.ToWorld.Y.Length()) / 2);
        return Rect.Between((min + Vector2.One) / 2, (max + Vector2.One) / 2).Intersect(Rect.Unit);

        void Include(in Matrix4x4 toWorld, float radius)
        {
            var centre = Vector3.Transform(toWorld.Translation, ToClip).AsVector2();
            (min, max) = (Vector2.Min(min, centre - perUnit * radius), Vector2.Max(max, centre + perUnit * radius));
        }
    }

    private void Visit(Node node, LayerMask layers, Camera camera)
    {
        // A view inside the scene has a stage of its own, and one round the scene is no part of it.
        if (!node.Active || (node is CameraView && node != camera.Parent))
            return;

        if (node is Node3D placed && layers.Contains(placed.Layer))
            placed.Collect(this);
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], layers, camera);
    }
}
