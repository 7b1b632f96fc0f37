/*
 * Formats score multipliers as rich text, with the invariant culture, so that 1.5f reads "x1.5"
 * whatever the language of the device.
 */
using System.Globalization;

namespace Quendral3D.Game.Events;

/// <summary>The ways a score multiplier is written.</summary>
internal static class MultiplierText
{
    public static string Figure(float multiplier) => multiplier.ToString(CultureInfo.InvariantCulture);

    public static string Plain(float multiplier) => $"x{Figure(multiplier)}";

    public static string Large(float multiplier) => $"x<size=150%>{Figure(multiplier)}";

    public static string Huge(float multiplier) => $"x<size=200%>{Figure(multiplier)}</size>";
}
