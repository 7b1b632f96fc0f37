namespace Quendral3D.Engine;

/// <summary>The moment of a frame at which a routine goes on.</summary>
internal enum RoutinePhase { Update, FixedUpdate, EndOfFrame }
