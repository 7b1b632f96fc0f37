namespace Quendral3D.Game.App;

/// <summary>Fits the camera it is added to so that the view has the same width on every screen.</summary>
public abstract class CameraScaler : Node
{
    public bool ScaleOnlyUltraWide { get; init; }

    protected sealed override void OnCreate()
    {
        if (Parent is Camera camera && (!ScaleOnlyUltraWide || CommonUtil.IsUltraWide()))
            Fit(camera);
    }

    protected abstract void Fit(Camera camera);
}

/// <summary>Gives an orthographic camera a fixed half width, in world units.</summary>
public sealed class OrthographicCameraScaler(float orthographicCameraScaleMultiplier) : CameraScaler
{
    protected override void Fit(Camera camera)
    {
        if (camera.IsOrthographic)
            camera.OrthographicSize = orthographicCameraScaleMultiplier / CommonUtil.AspectRatio;
    }
}

/// <summary>Gives a perspective camera a fixed horizontal field of view, in degrees.</summary>
public sealed class PerspectiveCameraScaler(float perspectiveCameraHorizontalFOV) : CameraScaler
{
    public static float CalculateVerticalPerspectiveCameraFOV(float horizontalFOV, float aspectRatio) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(horizontalFOV) / 2) / aspectRatio));

    protected override void Fit(Camera camera)
    {
        if (!camera.IsOrthographic)
            camera.FieldOfView = CalculateVerticalPerspectiveCameraFOV(perspectiveCameraHorizontalFOV, CommonUtil.AspectRatio);
    }
}
