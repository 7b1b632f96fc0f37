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
