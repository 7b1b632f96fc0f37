using System.Text.RegularExpressions;

namespace Quendral3D.Game.Services;

/// <summary>A video made of keyframed pictures and texts, on a stage of 337.5 by 600 units with the origin in its middle.</summary>
public sealed partial class Clip
{
    private const float MaxSeconds = 120;

    /// <summary>In seconds.</summary>
    public float duration;

    /// <summary>The colours at the top and at the bottom, as "#rrggbb".</summary>
    public List<string> background = [];

    /// <summary>With <see cref="tagline"/> and <see cref="poster"/>, what a still of the clip shows.</summary>
    public string title = "";
    public string tagline = "";
    public string poster = "";

    /// <summary>The model that shows the still on a billboard.</summary>
    public string billboard = "";

    /// <summary>From back to front.</summary>
    public List<ClipLayer> layers = [];

    public Color TopColor => ParseColor(background.FirstOrDefault());

    public Color BottomColor => ParseColor(background.LastOrDefault());

    /// <summary>Null for a text that is no clip, or that names a picture which the game does not have.</summary>
    public static Clip? Parse(string? text) =>
        Json.TryRead(text, out Clip? clip) && clip.duration is > 0 and <= MaxSeconds && clip.layers.TrueForAll(IsPlayable) ? clip : null;

    public static Clip Load(string contentPath) =>
        Parse(Content.ReadText(contentPath)) ?? throw new InvalidDataException($"{contentPath} is not a clip.");

    internal static Color ParseColor(string? text) => Color.TryParse(text, out var color) ? color : Color.White;

    private static bool IsPlayable(ClipLayer layer) =>
        layer.size is [> 0 and <= ClipLayer.MaxSize, > 0 and <= ClipLayer.MaxSize]
        && (layer.art == "" || (ArtName().IsMatch(layer.art) && Content.Exists($"art/{layer.art}.svg")));

    [GeneratedRegex(@"^[a-z0-9/-]+\z")]
    private static partial Regex ArtName();
}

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

/// <summary>The placement of a layer at one moment; the rotation is in degrees.</summary>
public readonly record struct ClipPose(Vector2 Position, float Scale, float Rotation, float Alpha)
{
    public static ClipPose Lerp(ClipPose from, ClipPose to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount), float.Lerp(from.Scale, to.Scale, amount),
        float.Lerp(from.Rotation, to.Rotation, amount), Maths.Clamp01(float.Lerp(from.Alpha, to.Alpha, amount)));
}
