/*
 * Shows a clip as one view per layer, and moves the views by asking each layer for its pose at
 * Elapsed. Prepare builds them and shows the first frame; after Play, Update advances the time up
 * to Length. Seek alone writes the poses.
 */
namespace Quendral3D.Game.Services;

/// <summary>Plays a <see cref="Clip"/> on unscaled time.</summary>
public sealed class ClipPlayer : Element
{
    private const float OutlineWidth = 0.09f;
    private const float ShadowDrop = 0.07f;

    private readonly List<(ClipLayer Layer, Element View)> _layers = [];
    private Routine? _preparing;

    public ClipPlayer() => (Anchor, ClipsChildren) = (Anchor.Fill, true);

    /// <summary>Called a frame after <see cref="Prepare"/>.</summary>
    public Action? OnPrepared { get; set; }

    public Action? OnFinished { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>In seconds; 0 without a clip.</summary>
    public float Length { get; private set; }

    /// <summary>The seconds played so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Shows a clip's first frame, in place of whatever was playing.</summary>
    public void Prepare(Clip clip)
    {
        Stop();
        Length = clip.duration;
        Add(new Shape(new ShapeStyle(clip.TopColor, clip.BottomColor) { Radius = 0 }) { Anchor = Anchor.Fill });
        foreach (var layer in clip.layers)
            _layers.Add((layer, Add(Build(layer, clip.BottomColor.Darken(0.55f)))));
        // Poses the new views now, since Update does nothing until Play.
        Seek(0);
        _preparing = After(Wait.NextFrame, () => OnPrepared.SafeInvoke());
    }

    /// <summary>
    /// Does not rewind: at the end of a clip, the next Update would only finish it again unless
    /// Seek goes back first.
    /// </summary>
    public void Play() => IsPlaying = Length > 0;

    /// <summary>Rewinds and lets go of the clip.</summary>
    public void Stop()
    {
        // Cancels a pending OnPrepared, so a clip replaced within its first frame does not report.
        _preparing?.Stop();
        _layers.Clear();
        DestroyChildren();
        (IsPlaying, Length, Elapsed) = (false, 0, 0);
    }

    public void Seek(float seconds)
    {
        // Clamping lands on the last pose exactly: 9.98 + 0.05 in a clip of 10 seconds gives 10.
        Elapsed = Math.Clamp(seconds, 0, Length);
        foreach (var (layer, view) in _layers)
            (view.Position, view.Scale, view.Rotation, view.Alpha) = layer.PoseAt(Elapsed);
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        Seek(Elapsed + Time.UnscaledDelta);
        if (Elapsed < Length)
            return;
        // Cleared before the callback, so that OnFinished can prepare and play another clip.
        IsPlaying = false;
        OnFinished.SafeInvoke();
    }

    private static Element Build(ClipLayer layer, Color outline)
    {
        var (size, color) = (new Vector2(layer.size[0], layer.size[1]), Clip.ParseColor(layer.color));
        return layer.art != ""
            ? new Picture(layer.art) { Size = size, Tint = color }
            : new Label(layer.text)
            {
                Size = size,
                Color = color,
                OutlineColor = outline,
                OutlineWidth = OutlineWidth,
                ShadowDrop = ShadowDrop,
            };
    }
}
