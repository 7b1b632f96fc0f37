namespace Quendral3D.Game.Theme;

/// <summary>
/// The particle effects that screens share. Each scales with the width of the <see cref="Particles"/> element that plays it.
/// </summary>
public static class Effects
{
    private static readonly Color[] Golden = [Color.White, Palette.Yellow, Palette.Yellow.Lighten(0.5f)];

    /// <summary>Glints that keep appearing over the whole element.</summary>
    public static ParticleEffect Twinkle { get; } = new("effects/sparkle")
    {
        Colors = Golden,
        Rate = 6,
        Spread = 0.9f,
        Lifetime = (0.6f, 1.1f),
        Size = (0.08f, 0.18f),
        SizeOverLife = new Curve((0, 0), (0.5f, 1), (1, 0)),
    };

    /// <summary>Stars that burst from the centre once.</summary>
    public static ParticleEffect StarBurst { get; } = new("effects/star", "effects/sparkle")
    {
        Colors = Golden,
        Burst = 18,
        Speed = (1.2f, 2.8f),
        Drag = 4,
        Size = (0.1f, 0.22f),
        Spin = (-200, 200),
    };

    /// <summary>Paper thrown up from the centre once; give the element the screen's width.</summary>
    public static ParticleEffect Confetti { get; } = new("effects/confetti")
    {
        Colors = [Palette.Yellow, Palette.Pink, Palette.Green, Palette.Blue, Palette.Orange, Palette.Purple],
        Burst = 90,
        Direction = (30, 150),
        Speed = (0.6f, 2.4f),
        Gravity = 1.1f,
        Drag = 2.2f,
        Lifetime = (1.8f, 3),
        Size = (0.025f, 0.045f),
        SizeOverLife = new Curve((0, 1), (1, 1)),
        Spin = (-300, 300),
        Flutter = true,
    };
}
