namespace Quendral3D.Game.App;

/// <summary>Gives an orthographic camera a fixed half width, in world units.</summary>
public sealed class OrthographicCameraScaler(float orthographicCameraScaleMultiplier) : CameraScaler
{
    protected override void Fit(Camera camera)
    {
        if (camera.IsOrthographic)
            camera.OrthographicSize = orthographicCameraScaleMultiplier / CommonUtil.AspectRatio;
    }
}
