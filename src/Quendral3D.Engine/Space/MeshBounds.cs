using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>Remembers how far each mesh reaches from its origin.</summary>
public static class MeshBounds
{
    private static readonly ConditionalWeakTable<Mesh, StrongBox<float>> Radii = [];

    public static float RadiusOf(Mesh mesh) =>
        Radii.GetValue(mesh, static mesh => new StrongBox<float>(mesh.Positions.Max(point => (float?)point.Length()) ?? 0)).Value;
}
