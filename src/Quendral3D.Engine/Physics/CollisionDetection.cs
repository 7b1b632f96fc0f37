using Jitter2.Dynamics;

namespace Quendral3D.Engine;

/// <summary>Both continuous modes keep a fast body from passing through others.</summary>
public enum CollisionDetection { Discrete, Continuous, ContinuousSpeculative }
