namespace Quendral3D.Engine.Models;

/// <summary>What a recipe becomes: a mesh centred on the origin with its front towards −z, and the points of its convex hull.</summary>
public sealed record Model(string Name, Mesh Mesh, Vector3[] Hull);
