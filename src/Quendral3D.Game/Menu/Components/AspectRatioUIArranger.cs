namespace Quendral3D.Game.Menu;

/// <summary>Shifts itself once when it is created, if the screen is narrow.</summary>
public sealed class AspectRatioUIArranger : Element
{
    /// <summary>The least width over height that needs no shift.</summary>
    public float MinAspectRatio { get; init; }

    public Vector2 Offset { get; init; }

    protected override void OnCreate()
    {
        if (CommonUtil.AspectRatio < MinAspectRatio)
            Position += Offset;
    }
}
