/*
 * Defines the instruments a sound recipe can name, each with its envelope and overtones.
 * SoundRecipe looks up the first word of a line in ByName and falls back on the instrument's
 * attack and release where the line sets none.
 */
namespace Quendral3D.Engine;

/// <summary>A voice of the synthesiser: a set of overtones, or a band of noise around the pitch.</summary>
internal sealed record Instrument(double AttackSeconds, double ReleaseSeconds, Overtone[] Overtones, bool IsNoise = false)
{
    /// <summary>
    /// Names are case-sensitive. In an overtone such as the bell's (2, 0.28, 6), a 440 Hz note gets
    /// a sine at 880 Hz and level 0.28, which falls to about 1/400 of that by the note's end.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        ["sine"] = new(0.003, 0.02, [new(1, 1, 3.5)]),
        ["marimba"] = new(0.002, 0.02, [new(1, 1, 4.5), new(2, 0.1, 7), new(4, 0.25, 14), new(10, 0.04, 40)]),
        ["bell"] = new(0.002, 0.03, [new(1, 1, 4), new(2, 0.28, 6), new(3.01, 0.1, 9), new(5.4, 0.04, 18)]),
        ["pluck"] = new(0.003, 0.03, [new(1, 1, 4), new(2, 0.5, 6), new(3, 0.25, 8), new(4, 0.12, 11), new(5, 0.06, 14)]),
        ["brass"] = new(0.018, 0.07,
            [new(1, 0.6, 0.7), new(1.004, 0.2, 0.7), new(2, 0.45, 1), new(3, 0.28, 1.5), new(4, 0.14, 2), new(5, 0.07, 3)]),
        ["pad"] = new(0.5, 0.6, [new(1, 0.7, 0.4), new(1.003, 0.3, 0.4), new(2, 0.2, 0.8), new(3, 0.06, 1.2)]),
        ["noise"] = new(0.001, 0.008, [new(1, 1, 4.5)], IsNoise: true),
        ["wind"] = new(0.05, 0.12, [new(1, 1, 0)], IsNoise: true),
    };
}
