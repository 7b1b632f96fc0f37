using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>Shows a model, lit and glossy.</summary>
public class ModelView(Model? model = null) : Node3D
{
    public Model? Model { get; set; } = model;

    /// <summary>Multiplies the model's colours; an alpha below 1 lets what is behind show through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light of the model's own, added to its colours in proportion to the alpha.</summary>
    public Color Glow { get; set; } = Color.Clear;

    /// <summary>A white-edged line round the silhouette, which grows with the alpha. An outlined model is drawn in front.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>The outline's full width in world units.</summary>
    public float OutlineWidth { get; set; } = 0.11f;

    /// <summary>The strength of highlights: 0 is matt, 1 is polished plastic.</summary>
    public float Gloss { get; set; } = 1;

    public bool CastsShadow { get; set; } = true;

    /// <summary>The distance along a ray to the nearest drawn triangle, or null when the ray misses them all.</summary>
    public float? Raycast(Ray ray)
    {
        if (Model?.Mesh is not { } mesh || !PassesNear(ray, mesh) || !Matrix4x4.Invert(LocalToWorld, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (points, indices) = (mesh.Positions, mesh.Indices);
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < indices.Length; i += 3)
            nearest = Math.Min(nearest, Crossing(origin, direction, points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]));
        return float.IsFinite(nearest) ? nearest : null;
    }

    internal override void Collect(DrawList list)
    {
        if (Model?.Mesh is { } mesh && Tint.A > 0)
            list.Add(new ModelDraw(mesh, LocalToWorld, WorldRadius(mesh), Tint, Glow, Gloss, Outline, OutlineWidth, CastsShadow));
    }

    /// <summary>The radius of a ball about the node that holds the whole mesh.</summary>
    private float WorldRadius(Mesh mesh)
    {
        var scale = Vector3.Abs(WorldScale);
        return MeshBounds.RadiusOf(mesh) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
    }

    private static float Crossing(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, fromA) = (b - a, c - a, origin - a);
        var (p, q) = (Vector3.Cross(direction, ac), Vector3.Cross(fromA, ab));
        float inverse = 1 / Vector3.Dot(ab, p);
        float u = Vector3.Dot(fromA, p) * inverse, v = Vector3.Dot(direction, q) * inverse, distance = Vector3.Dot(ac, q) * inverse;
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : float.PositiveInfinity;
    }

    private bool PassesNear(Ray ray, Mesh mesh) => Vector3.Cross(Position - ray.Origin, ray.Direction).Length() <= WorldRadius(mesh);
}
