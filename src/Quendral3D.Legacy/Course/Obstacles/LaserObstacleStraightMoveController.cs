/*
 * Measures its beam anew in each Update, after the path's step, then stretches the beam's picture
 * and puts a glow at its end. A raycast against the blocker layer gives the length, or the maximum
 * distance when nothing is hit. A hit also throws sparks, at a limited rate.
 */
namespace Quendral3D.Legacy;

/// <summary>An emitter whose beam runs along its x axis up to the first blocker. It stands still when its path takes no time.</summary>
[Named]
public sealed class LaserObstacleStraightMoveController : PathMover
{
    private const float LaserBodyHeight = 0.3f;
    /// <summary>
    /// Sparks last 2 seconds and come at most every 0.5, so about four bursts show at a time on a
    /// beam that stays cut.
    /// </summary>
    private const float LaserShowParticleTimeFrequency = 0.5f, HitParticleSeconds = 2;

    private static readonly Color BeamColor = Color.Hex(0xff5470);

    private readonly Node3D _laserStartTransform = new() { LocalPosition = new(0.4f, 0, 0) };
    private readonly Quad _laserEndpointSpriteRenderer = new("effects/glow")
    {
        Size = new(0.6f),
        Tint = BeamColor.Lighten(0.4f),
        Resolution = 64,
    };

    /// <summary>
    /// The picture is shifted by half its length so that it starts at the node's origin and scaling
    /// stretches it only forwards. The turn of 270 degrees lays its y axis along the emitter's x
    /// axis.
    /// </summary>
    private readonly Node3D _laserBodySpriteRenderer = new()
    {
        LocalRotation = Flat.Turn(270),
        Children = [new Quad("arcade/beam") { LocalPosition = new(0, 0.5f, 0), Tint = BeamColor }],
    };

    private double _laserLastShowParticleTime;

    public LaserObstacleStraightMoveController(StraightPath path)
        : base(BodyOf("ArcadeEmitter", 0.8f), path, PathStyle.Weapon, mayStandStill: true)
    {
        // Add returns the node it was given, so the beam hangs under the start node and begins at
        // the muzzle.
        Rigidbody.Add(_laserStartTransform).Add(_laserBodySpriteRenderer);
        Add(_laserEndpointSpriteRenderer);
    }

    public float LaserMaxDistance { get; init; } = 8;

    public Pool<WorldParticleSpawner> LaserHitParticle { get; init; } = ArcadePrefabs.HitSparks;

    /// <summary>Measures the beam, and throws sparks where it is cut.</summary>
    public float GetLaserDistance()
    {
        var start = _laserStartTransform.Position.AsVector2();
        if (Physics2D.Raycast(start, _laserStartTransform.Right.AsVector2(), LaserMaxDistance, ArcadeLayers.Blockers) is not { } hit)
            return LaserMaxDistance;

        // The direction runs from the blocker's centre to the muzzle, so the sparks fly back
        // towards the emitter's side.
        ShowLaserHitParticle(hit.Distance, start - hit.Body.Position.AsVector2());
        return hit.Distance;
    }

    /// <summary>
    /// The beam is one unit long unscaled, so the y scale is its length: 3 draws it 3 units long.
    /// </summary>
    public void DrawLaser(float laserDistance) => _laserBodySpriteRenderer.LocalScale = new Vector3(LaserBodyHeight, laserDistance, 1);

    public void PlaceLaserEndpoint(float laserDistance) => _laserEndpointSpriteRenderer.Position = AlongBeam(laserDistance);

    public void ShowLaserHitParticle(float laserDistance, Vector2 laserHitDirection)
    {
        // GetLaserDistance comes here in every frame with a hit, and without this wait each would
        // take another effect from the pool.
        if (Time.Now - _laserLastShowParticleTime < LaserShowParticleTimeFrequency)
            return;

        _laserLastShowParticleTime = Time.Now;
        WorldParticleSpawner.Play(LaserHitParticle, AlongBeam(laserDistance), HitParticleSeconds, Flat.AngleOf(laserHitDirection) - 90);
    }

    protected override void Update()
    {
        // The base step comes first, so that the beam is measured from the pose it leaves.
        base.Update();
        float distance = GetLaserDistance();
        DrawLaser(distance);
        PlaceLaserEndpoint(distance);
    }

    private Vector3 AlongBeam(float distance) => _laserStartTransform.Position + _laserStartTransform.Right * distance;
}
