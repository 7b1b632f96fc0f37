using Jitter2;
using Jitter2.Collision;

namespace Quendral3D.Engine;

/// <summary>What happened between two bodies in a step.</summary>
internal enum ContactEvent { CollisionEntered, TriggerEntered, TriggerExited }
