namespace Quendral3D.Engine;

/// <summary>A named animation: curves that drive values, and calls that are made at set times. Times are seconds.</summary>
public sealed record AnimationClip(string Name, float Length)
{
    public IReadOnlyList<(Curve Curve, Action<float> Apply)> Tracks { get; init; } = [];

    public IReadOnlyList<(float Time, Action Call)> Calls { get; init; } = [];
}
