/*
 * Simulates and draws short-lived sprites in a space measured in widths of the element, with its
 * centre as origin. Play emits the burst and sets how long the steady emission lasts; Update then
 * ages, moves and removes particles before it emits new ones, and Draw scales the look of each to
 * the current rectangle. A resize therefore rescales particles already in flight. Disabling the
 * element clears them all.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quendral3D.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> inside the interface, on unscaled time unless told otherwise.</summary>
public class Particles(ParticleEffect effect) : Graphic
{
    private const float FlutterRadiansPerSecond = 9;

    private readonly List<Particle> _alive = [];
    /// <summary>
    /// Seconds of steady emission left. It stays infinite for an endless effect and may end
    /// slightly below zero, which counts as finished.
    /// </summary>
    private float _emittingSeconds;
    /// <summary>
    /// The fraction of a particle carried between updates: at a rate of 50 and steps of 0.016 s,
    /// 0.8 is owed after the first and 1.6 after the second, which emits one and keeps 0.6.
    /// </summary>
    private float _owed;
    private Vector2 _lastWorldPosition;

    public ParticleEffect Effect { get; set; } = effect;

    /// <summary>Plays the effect whenever the element is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool UsesGameTime { get; set; }

    public bool IsPlaying => _alive.Count > 0 || _emittingSeconds > 0;

    internal int Count => _alive.Count;

    /// <summary>
    /// Counts capacity, not living particles, so it does not fall when the list is cleared.
    /// </summary>
    internal long ReservedBytes => (long)_alive.Capacity * Unsafe.SizeOf<Particle>();

    /// <summary>
    /// Particles still in flight stay, and the emission time starts over instead of adding up.
    /// </summary>
    public void Play()
    {
        _emittingSeconds = Effect.Rate > 0 ? Effect.Duration : 0;
        _lastWorldPosition = WorldPosition;
        for (int i = 0; i < Effect.Burst; i++)
            Emit();
    }

    /// <summary>Stops emitting; the particles in flight live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _emittingSeconds = 0;
        if (clear)
            _alive.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected internal override void Update()
    {
        if (!IsPlaying)
            return;

        float step = UsesGameTime ? Time.Delta : Time.UnscaledDelta;
        // The last position, seen from the element's present space, is the reverse of its move. An
        // element 200 wide that moved 20 to the right gives a drift of -0.1, which holds the
        // particles in place on screen.
        var drift = Effect.Trail ? FromWorld(_lastWorldPosition) / Math.Max(Rect.Width, 1e-3f) : Vector2.Zero;
        _lastWorldPosition = Effect.Trail ? WorldPosition : default;
        // The span gives references into the list's own storage, so the structs change in place;
        // nothing may be added or removed inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            particle.Age += step;
            // The exponential makes the loss of speed independent of the frame rate: a drag of 2
            // leaves about 37% after half a second.
            particle.Velocity = particle.Velocity * MathF.Exp(-Effect.Drag * step) - new Vector2(0, Effect.Gravity * step);
            particle.Position += particle.Velocity * step + drift;
        }

        _alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // The clamp counts only the part of the step in which emission was still running.
        _owed += Effect.Rate * Math.Clamp(_emittingSeconds, 0, step);
        _emittingSeconds -= step;
        for (; _owed >= 1; _owed--)
            Emit();
    }

    /// <summary>How a living particle looks now, in fractions of the element's width from its centre.</summary>
    internal (Sprite Sprite, Vector2 Position, Vector2 Size, float Angle, Ink Ink) LookOf(int index)
    {
        var particle = _alive[index];
        float life = particle.Age / particle.Lifetime;
        var size = new Vector2(particle.Size * Effect.SizeOverLife.Evaluate(life));
        // The cosine shrinks the height to nothing and on to negative values, which turns the
        // sprite over.
        if (Effect.Flutter)
            size.Y *= MathF.Cos(particle.Angle + particle.Age * FlutterRadiansPerSecond);

        var color = particle.Color * Tint;
        var ink = new Ink(color.WithAlpha(color.A * Effect.AlphaOverLife.Evaluate(life)), Effect.Additive);
        return (particle.Sprite, particle.Position, size, particle.Angle + particle.Spin * particle.Age, ink);
    }

    protected override void Draw(Painter painter, Rect rect)
    {
        for (int i = 0; i < Count; i++)
        {
            var (sprite, position, size, angle, ink) = LookOf(i);
            painter.DrawStamp(sprite, Effect.Size.Max * rect.Width, rect.Center + position * rect.Width, size * rect.Width, angle, ink);
        }
    }

    private static float Pick((float Min, float Max) range) => Rng.Cosmetic.Range(range.Min, range.Max);

    private void Emit()
    {
        var size = Rect.Size;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Effect.Direction)));
        // Positions and speeds are in widths, so the vertical range is scaled by height over
        // width: 200 by 100 gives at most 0.25 either way. Sprites and Colors each need at least
        // one entry, and Age starts at zero.
        _alive.Add(new Particle
        {
            Sprite = Effect.Sprites[Rng.Cosmetic.Next(Effect.Sprites.Length)],
            Color = Effect.Colors[Rng.Cosmetic.Next(Effect.Colors.Length)],
            Position = new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)) * size.Y / Math.Max(size.X, 1e-3f)) * Effect.Spread,
            Velocity = new Vector2(cos, sin) * Pick(Effect.Speed),
            Size = Pick(Effect.Size),
            Lifetime = Pick(Effect.Lifetime),
            Angle = Effect.Spin == default ? 0 : Pick((0, MathF.Tau)),
            Spin = float.DegreesToRadians(Pick(Effect.Spin)),
        });
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Size, Age, Lifetime, Angle, Spin;
    }
}
