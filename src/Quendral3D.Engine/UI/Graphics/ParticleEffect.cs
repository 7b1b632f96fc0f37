namespace Quendral3D.Engine;

/// <summary>What a <see cref="Particles"/> element emits. Lengths are fractions of the element's width; pairs are random ranges.</summary>
public sealed record ParticleEffect(params Sprite[] Sprites)
{
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Particles emitted at once when the effect is played.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted each second while the effect plays.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds for which <see cref="Rate"/> applies.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.8f);

    public (float Min, float Max) Size { get; init; } = (0.1f, 0.2f);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second; particles that spin start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The share of the element's rectangle in which particles are born; 0 is its centre.</summary>
    public float Spread { get; init; }

    public float Gravity { get; init; }

    /// <summary>The rate, per second, at which speed is lost.</summary>
    public float Drag { get; init; }

    public Curve SizeOverLife { get; init; } = new((0, 0.4f), (0.2f, 1), (1, 0.6f));

    public Curve AlphaOverLife { get; init; } = new((0, 1), (0.6f, 1), (1, 0));

    /// <summary>Turns particles over as they fall, like paper.</summary>
    public bool Flutter { get; init; }

    public bool Additive { get; init; }

    /// <summary>Leaves particles where they were born when the element moves.</summary>
    public bool Trail { get; init; }
}
