namespace Quendral3D.Engine.Models;

/// <summary>A word of the recipe format that makes geometry: the arguments it takes, and how it is meshed or painted.</summary>
internal sealed record Shape(string Usage, int MinNumbers, int MaxNumbers, Func<Part, float, List<Vertex>>? Solid)
{
    public int MinPoints { get; init; }

    public bool TakesText { get; init; }

    /// <summary>Put on a surface, the shape points its top outwards instead of its front.</summary>
    public bool IsUpright { get; init; }

    /// <summary>As paint, the shape is laid square on the surface, so a slope does not stretch it.</summary>
    public bool FollowsSlope { get; init; }

    /// <summary>The flat contours that are painted when the shape is given no thickness.</summary>
    public Func<Part, float, List<Vector2[]>>? Outline { get; init; }

    public bool Accepts(Part part) =>
        part.Numbers.Count >= MinNumbers && part.Numbers.Count <= MaxNumbers && part.Numbers.All(number => number >= 0)
        && (MinNumbers == 0 || part.Numbers.Max() > 0) && string.IsNullOrWhiteSpace(part.Text) != TakesText
        && (MinPoints == 0 ? part.Points.Count == 0 : part.Points.Distinct().Count() >= MinPoints);
}
