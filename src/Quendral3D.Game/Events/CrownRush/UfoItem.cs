/*
 * Builds a spinning saucer sized and modelled by tier, with a beam and sparks below it. The model
 * sits inside a hull node, so the wobble set on the hull and the spin added to the model don't
 * disturb each other. The beam starts transparent: FadeBeamTo brings it in, and StopBeam ends the
 * sparks and fades it out.
 */
namespace Quendral3D.Game.Events;

/// <summary>The saucer of a crown-rush tier, with its beam.</summary>
public sealed class UfoItem : Node3D
{
    private const float SmallestWidth = 3.7f, WidthPerTier = 0.6f;
    private const float SpinDegreesPerSecond = 70, StaggerDegrees = 7, StaggerRadiansPerSecond = 9, StaggerFadePerSecond = 4;
    private const float BeamLength = 6.6f;

    private static readonly ParticleEffect Sparks = Effects.Twinkle with { Rate = 22, Size = (0.04f, 0.09f), Spread = 0.6f };

    private readonly Node3D _hull;
    private readonly ModelView _saucer;
    private readonly Quad _beam;
    private readonly Particles3D _sparks = new(Sparks, playOnEnable: true);
    private float _stagger;

    public UfoItem(CrownRushTiers tier)
    {
        var model = ModelLibrary.Get(ModelNameOf(tier));
        // Dividing by the mesh's diameter makes the width independent of the model's own size:
        // tier value 1 gives 3.7, value 3 gives 3.7 + 2 * 0.6 = 4.9.
        float scale = (SmallestWidth + WidthPerTier * (int)(tier - 1)) / (2 * MeshBounds.RadiusOf(model.Mesh));
        _saucer = new ModelView(model) { LocalScale = new Vector3(scale) };
        _beam = new Quad("events/ufo/beam")
        {
            Size = new(7, BeamLength),
            FacesCamera = true,
            Additive = true,
            Tint = Color.White.WithAlpha(0),
        };
        Children = [_hull = new Node3D { Children = [_saucer] }, _beam, _sparks];
    }

    /// <summary>Makes the saucer wobble under its load.</summary>
    public bool ShouldStagger { get; set; }

    /// <summary>Where lifted items vanish, in the world.</summary>
    public Vector3 CollectPoint => Position;

    public static string ModelNameOf(CrownRushTiers tier) => $"Saucer{Math.Clamp((int)tier, 1, (int)CrownRushTiers.Tier3)}";

    public Tween FadeBeamTo(float alpha, float seconds) =>
        Tween.To(this, () => _beam.Tint, tint => _beam.Tint = tint, Color.White.WithAlpha(alpha), seconds);

    public void StopBeam(float fadeSeconds)
    {
        _sparks.Emitter.Stop();
        FadeBeamTo(0, fadeSeconds);
    }

    // The beam is a flat picture, so it hangs straight down the screen, in the plane that faces the camera.
    protected override void OnStart()
    {
        // Needs a Board among the ancestors, whose camera tells which way is down. Moving the
        // centre half a length (3.3) down puts the beam's top edge at the saucer.
        var down = -FindAncestor<Board>()!.Camera.Up;
        _beam.Position = _sparks.Position = Position + down * BeamLength / 2;
        _sparks.LocalScale = new Vector3(BeamLength);
        Controllers.AudioController.PlayBoosterSound();
    }

    protected override void Update()
    {
        // Eases between 0 and 1 in a quarter of a second, so the wobble swells and fades instead
        // of snapping.
        _stagger = Maths.MoveTowards(_stagger, ShouldStagger ? 1 : 0, StaggerFadePerSecond * Time.Delta);
        var (sin, cos) = Math.SinCos(Time.Now * StaggerRadiansPerSecond);
        // Sine and cosine trace an ellipse, at most 7 degrees about Z and 3.5 about X.
        _hull.LocalEulerAngles = new Vector3((float)cos / 2, 0, (float)sin) * StaggerDegrees * _stagger;
        _saucer.Rotate(Vector3.UnitY * SpinDegreesPerSecond * Time.Delta);
    }
}
