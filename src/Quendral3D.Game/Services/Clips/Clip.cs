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
