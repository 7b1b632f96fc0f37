/*
 * Turns the wanted horizontal angle into the vertical one it sets on the camera, once, when the
 * base class's OnCreate calls Fit.
 */
namespace Quendral3D.Game.App;

/// <summary>Gives a perspective camera a fixed horizontal field of view, in degrees.</summary>
[Named]
public sealed class PerspectiveCameraScaler(float perspectiveCameraHorizontalFOV) : CameraScaler
{
    /// <summary>
    /// The aspect ratio divides the half angle's tangent, not the angle: 90 degrees at aspect 2
    /// gives 2 * atan(0.5), about 53.1.
    /// </summary>
    public static float CalculateVerticalPerspectiveCameraFOV(float horizontalFOV, float aspectRatio) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(horizontalFOV) / 2) / aspectRatio));

    protected override void Fit(Camera camera)
    {
        if (!camera.IsOrthographic)
            camera.FieldOfView = CalculateVerticalPerspectiveCameraFOV(perspectiveCameraHorizontalFOV, CommonUtil.AspectRatio);
    }
}
