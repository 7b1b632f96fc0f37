using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>Where a layer has arrived at some time; whatever it leaves out stays as it was.</summary>
public sealed class ClipKey
{
    public float time;
    public float[]? position;
    public float? scale;
    public float? rotation;
    public float? alpha;

    /// <summary>How the layer gets here: "in", "out", "smooth", "back", "bounce", or evenly.</summary>
    public string easing = "";

    public ClipPose Apply(ClipPose pose) => new(
        position is [var x, var y] ? new Vector2(x, y) : pose.Position,
        scale ?? pose.Scale, rotation ?? pose.Rotation, alpha ?? pose.Alpha);

    public float Ease(float progress) => easing switch
    {
        "in" => Engine.Ease.InQuad(progress),
        "out" => Engine.Ease.OutCubic(progress),
        "smooth" => Engine.Ease.InOutSine(progress),
        "back" => Engine.Ease.OutBack(progress),
        "bounce" => Engine.Ease.OutBounce(progress),
        _ => progress,
    };
}
