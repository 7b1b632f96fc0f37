namespace Quendral3D.Engine;

/// <summary>
/// An eye that looks along its z axis at everything below its parent. Screen points are pixels with y up; their z is the
/// distance in front of the camera.
/// </summary>
public sealed class Camera : Node3D
{
    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 100;

    /// <summary>The part of the screen that the picture fills, in pixels; the whole screen unless a view says otherwise.</summary>
    public Rect Viewport => View?.ScreenRect ?? new Rect(Vector2.Zero, Screen.Size);

    public float AspectRatio => (View?.Rect.Size ?? Screen.Size) is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;

    internal CameraView? View { get; set; }

    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>From the left-handed view space to clip space, whose depth runs from −1 to 1.</summary>
    internal Matrix4x4 ViewToClip
    {
        get
        {
            var half = HalfExtentAt(1);
            var (near, far, span) = (NearPlane, FarPlane, FarPlane - NearPlane);
            var matrix = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 1);
            (matrix.M33, matrix.M43, matrix.M34, matrix.M44) = IsOrthographic
                ? (2 / span, -(far + near) / span, 0, 1)
                : ((far + near) / span, -2 * far * near / span, 1, 0);
            return matrix;
        }
    }

    /// <summary>A world point as a place in the picture, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var seen = Vector3.Transform(world, WorldToView);
        return new Vector3((seen.AsVector2() / HalfExtentAt(seen.Z) + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector2 place, float distance) =>
        Position + Vector3.Transform(new Vector3((place * 2 - Vector2.One) * HalfExtentAt(distance), distance), Rotation);

    public Vector2 WorldToScreen(Vector3 world) => Viewport.At(WorldToViewport(world).AsVector2());

    public Vector3 ScreenToWorld(Vector2 screen, float distance) => ViewportToWorld((screen - Viewport.Min) / Viewport.Size, distance);

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorld(screen, NearPlane);
        return new Ray(origin, IsOrthographic ? Forward : Vector3.Normalize(origin - Position));
    }

    private Vector2 HalfExtentAt(float distance) =>
        new Vector2(AspectRatio, 1) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
