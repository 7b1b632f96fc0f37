namespace Quendral3D.Engine;

/// <summary>Maps a tween's time, from 0 to 1, to its progress. A <see cref="Curve"/>'s Evaluate is one too.</summary>
public delegate float Easing(float time);
