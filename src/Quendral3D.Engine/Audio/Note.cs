using System.Globalization;

namespace Quendral3D.Engine;

/// <summary>One note of a recipe, gliding from one frequency to another; times are in seconds.</summary>
internal sealed record Note(
    Instrument Instrument, double FromHertz, double ToHertz, double Start, double Length, double Gain, double Attack, double Release);
