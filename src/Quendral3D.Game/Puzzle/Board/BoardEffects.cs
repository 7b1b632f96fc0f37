/*
 * Holds the particle layers that BoardView plays where a pair merges. Merge is played for each
 * pair, and BillboardMerge is added over it for kinds tagged Gadsme. Flashes, rings and rays come
 * from Pulse as single particles, while the scattered pieces are set up in place.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>The particle effects of the board.</summary>
public static class BoardEffects
{
    /// <summary>
    /// The colour and curves must stay above the effects. Static initialisers run in textual order,
    /// and Merge reads Sunlight directly and both curves through Pulse, so further down they would
    /// still be unset.
    /// </summary>
    private static readonly Color Sunlight = Color.Hex(0xfff2a8);
    private static readonly Curve FadeOut = new((0, 1), (0.35f, 0.9f), (1, 0));
    private static readonly Curve Spread = new((0, 0.15f), (0.3f, 0.75f), (1, 1));

    /// <summary>A flash, a ring, and stars that spring out and fall.</summary>
    public static ParticleEffect[] Merge { get; } =
    [
        Pulse("effects/glow", Color.Hex(0xffd54a), size: 0.95f, seconds: 0.35f),
        Pulse("effects/ring", Color.White, size: 0.7f, seconds: 0.35f),
        new("effects/star")
        {
            Colors = [Palette.Yellow, Palette.Yellow, Palette.Orange, Sunlight],
            Burst = 12, Lifetime = (0.5f, 0.85f), Size = (0.07f, 0.15f), Speed = (1.3f, 2.6f), Direction = (-15, 195),
            Spin = (-400, 400), Gravity = 1.6f, Drag = 3.5f,
        },
        new("effects/sparkle") { Burst = 9, Lifetime = (0.3f, 0.6f), Size = (0.08f, 0.18f), Speed = (0.9f, 2.2f), Drag = 5 },
    ];

    /// <summary>The golden extra for billboards.</summary>
    public static ParticleEffect[] BillboardMerge { get; } =
    [
        Pulse("effects/rays", Palette.Yellow, size: 1.7f, seconds: 0.9f) with { Spin = (70, 70) },
        Pulse("effects/ring", Palette.Yellow, size: 1.2f, seconds: 0.55f),
        new("effects/confetti", "effects/sparkle")
        {
            Colors = [Palette.Yellow, Sunlight, Color.Hex(0xf09000)],
            Burst = 30, Lifetime = (0.8f, 1.3f), Size = (0.06f, 0.12f), Speed = (1.5f, 4), Direction = (30, 150),
            Spin = (-300, 300), Gravity = 2.4f, Drag = 2.5f, Flutter = true,
        },
    ];

    /// <summary>
    /// Equal ends in the lifetime and size ranges leave nothing to chance. A pulse of 0.35 seconds
    /// still has 0.9 of its opacity after about 0.12 seconds, then fades to nothing.
    /// </summary>
    private static ParticleEffect Pulse(Sprite sprite, Color color, float size, float seconds) => new(sprite)
    {
        Colors = [color],
        Burst = 1,
        Lifetime = (seconds, seconds),
        Size = (size, size),
        SizeOverLife = Spread,
        AlphaOverLife = FadeOut,
    };
}
