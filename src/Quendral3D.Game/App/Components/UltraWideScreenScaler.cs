namespace Quendral3D.Game.App;

/// <summary>Gives the canvas it is added to a taller reference size on an ultra-wide screen.</summary>
[Named]
public sealed class UltraWideScreenScaler : Node
{
    public Vector2 UltraWideReferenceResolution { get; init; } = new(337.5f, 731);

    protected override void OnStart()
    {
        if (CommonUtil.IsUltraWide() && FindAncestor<Canvas>() is { } canvas)
            canvas.ReferenceResolution = UltraWideReferenceResolution;
    }
}
