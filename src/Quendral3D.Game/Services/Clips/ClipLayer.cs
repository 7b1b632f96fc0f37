using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>One picture or text of a clip, and how it moves.</summary>
public sealed class ClipLayer
{
    public const float MaxSize = 1000;

    public string art = "";
    public string text = "";
    public string color = "#ffffff";

    /// <summary>Width and height.</summary>
    public float[] size = [];

    /// <summary>In order of time.</summary>
    public List<ClipKey> keys = [];

    public ClipPose PoseAt(float time)
    {
        var pose = new ClipPose(Vector2.Zero, Scale: 1, Rotation: 0, Alpha: 1);
        float? since = null;
        foreach (var key in keys)
        {
            var next = key.Apply(pose);
            if (time < key.time)
                return since is { } start ? ClipPose.Lerp(pose, next, key.Ease(Maths.InverseLerp(start, key.time, time))) : next;
            (pose, since) = (next, key.time);
        }

        return pose;
    }
}
