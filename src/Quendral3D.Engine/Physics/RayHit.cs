using Jitter2;
using Jitter2.Collision;

namespace Quendral3D.Engine;

/// <summary>Where a cast first met a collider; the distance is measured along the ray.</summary>
public readonly record struct RayHit(RigidBody Body, Vector3 Point, Vector3 Normal, float Distance);
