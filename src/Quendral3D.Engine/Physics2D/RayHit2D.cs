using nkast.Aether.Physics2D.Collision;
using Pose = nkast.Aether.Physics2D.Common.Transform;

namespace Quendral3D.Engine;

/// <summary>Where a flat cast first met a collider; the distance is measured from the cast's start.</summary>
public readonly record struct RayHit2D(RigidBody2D Body, Vector2 Point, float Distance);
