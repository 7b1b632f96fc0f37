namespace Quendral3D.Engine.Models;

/// <summary>One parsed statement of a recipe: a shape, or a group of parts, and where its copies go.</summary>
internal sealed class Part(Token source)
{
    public Token Source { get; } = source;

    /// <summary>Null for a group.</summary>
    public Shape? Shape { get; init; }

    public List<Part> Children { get; set; } = [];

    public List<float> Numbers { get; } = [];

    public List<Knot> Points { get; } = [];

    public string? Text { get; set; }

    public Coat Coat { get; set; } = Coat.Plain;

    /// <summary>Flat sides of a round shape or points of a star; 0 for the shape's own.</summary>
    public int Facets { get; set; }

    /// <summary>The width of the top relative to the bottom.</summary>
    public float Taper { get; set; } = 1;

    /// <summary>Scale and rotation about the part's own origin.</summary>
    public Matrix4x4 Pose { get; set; } = Matrix4x4.Identity;

    public Vector3 Position { get; set; }

    /// <summary>The sides, of "fblrtu", from which the part is put on earlier parts; empty for a free part.</summary>
    public string Sides { get; set; } = "";

    public List<Matrix4x4> Copies { get; set; } = [Matrix4x4.Identity];

    public bool IsPaint => Shape is { Outline: not null } && (Shape.Solid is null || Numbers.Count < Shape.MaxNumbers);

    /// <summary>A rough measure of how large the shape is, in its own units.</summary>
    public float Reach =>
        Math.Max(Numbers.DefaultIfEmpty().Max(), Points.Select(p => (p.At - Points[0].At).Length()).DefaultIfEmpty().Max());

    public float Number(int index, float fallback) => index < Numbers.Count ? Numbers[index] : fallback;
}
