namespace Quendral3D.Engine.Models;

/// <summary>A triangle's corner while a model is built. Along and Around run from 0 to 1 over a shape, for its bands.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, float Along = 0, float Around = 0, Color Color = default)
{
    public static Vertex Lerp(in Vertex from, in Vertex to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount), Vector3.Lerp(from.Normal, to.Normal, amount),
        float.Lerp(from.Along, to.Along, amount), float.Lerp(from.Around, to.Around, amount), from.Color);
}
