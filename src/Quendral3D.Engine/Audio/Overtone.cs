namespace Quendral3D.Engine;

/// <summary>One sine of an instrument: its frequency as a multiple of the pitch, its level, and how fast it dies away.</summary>
/// <param name="Decay">The level falls by a factor of e this many times over the length of the note.</param>
internal readonly record struct Overtone(double Ratio, double Level, double Decay);
