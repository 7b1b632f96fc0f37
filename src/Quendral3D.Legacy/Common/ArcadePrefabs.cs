/*
 * Holds one static pool for each kind of effect, shot, coin and car, each with a factory that
 * describes a new node. Blocks, guns and beams use these pools as defaults, and
 * GameplayPoolController fills several of them in advance. What a node needs after it is taken
 * differs by type: some start by themselves, others wait for a call from the taker.
 */
namespace Quendral3D.Legacy;

/// <summary>The pooled templates that the arcade elements share. What was made from them dies with its scene.</summary>
public static class ArcadePrefabs
{
    /// <summary>The coins that fly to a bar are the game's gold icon.</summary>
    private const string CoinPicture = "icons/gold";

    public static readonly Pool<WorldParticleSpawner> GreenExplosion = Shards(BrickController.GreenColor);
    public static readonly Pool<WorldParticleSpawner> PurpleExplosion = Shards(BrickController.PurpleColor);
    public static readonly Pool<WorldParticleSpawner> RedExplosion = Shards(BrickController.RedColor);
    public static readonly Pool<WorldParticleSpawner> DiamondConfetti = new(() => new(3, Effects.Confetti));
    public static readonly Pool<WorldParticleSpawner> HammerHit = new(() => new(2, Effects.StarBurst));

    /// <summary>Sparks that fly along the effect's y axis.</summary>
    public static readonly Pool<WorldParticleSpawner> HitSparks = new(() => new(1.5f, new ParticleEffect("effects/sparkle")
    {
        Colors = [Palette.Yellow, Palette.Orange, Color.White],
        Burst = 10,
        Speed = (1, 2.4f),
        Direction = (30, 150),
        Drag = 4,
    }));

    /// <summary>
    /// These two are ParticleSpawners, sized in canvas units, while the WorldParticleSpawner pools
    /// are sized in world units.
    /// </summary>
    public static readonly Pool<ParticleSpawner> Merge = new(() => new(BoardEffects.Merge) { Size = new Vector2(150) });
    public static readonly Pool<ParticleSpawner> FinishConfetti = new(() => new(Effects.Confetti)
    {
        Size = new Vector2(Units.CanvasWidth),
    });
    /// <summary>
    /// Each call to Coins makes its own pool, so the three share a look but not their nodes.
    /// </summary>
    public static readonly Pool<Picture> MenuGoldCollectItem = Coins(), StoreGoldCollectItem = Coins(), PiggyBankGoldCollectItem = Coins();

    /// <summary>
    /// The taker must play a Laser and count it. The three destroyers below start their animation
    /// in their own OnEnable.
    /// </summary>
    public static readonly Pool<Laser> Laser = new(() => new());
    public static readonly Pool<LineDestroyer> LineDestroyer = new(() => new());
    public static readonly Pool<AdjacentDestroyer> AdjacentDestroyer = new(() => new());
    public static readonly Pool<LevelDestroyer> LevelDestroyer = new(() => new());
    public static readonly Pool<Quad> MiniTargetBall = new(() => new("arcade/ball") { Size = new Vector2(0.14f), Resolution = 32 });
    /// <summary>
    /// A bolt stays where it is placed until InitializeProjectile starts its timer.
    /// </summary>
    public static readonly Pool<GunProjectileController> GunProjectile = new(() => new());

    [Hook]
    public static readonly IReadOnlyList<Pool<CarController>> Cars = [Car("TrafficCoupe"), Car("TrafficTaxi"), Car("TrafficVan")];

    /// <summary>
    /// The first argument scales the effect's lengths: a spread of 0.4 at size 1.5 covers 0.6 world
    /// units.
    /// </summary>
    private static Pool<WorldParticleSpawner> Shards(Color color) => new(() => new(1.5f, new ParticleEffect("effects/confetti")
    {
        Colors = [color, color.Lighten(0.3f)],
        Burst = 14,
        Speed = (0.6f, 2),
        Spin = (-400, 400),
        Spread = 0.4f,
        Gravity = 3,
        Drag = 2,
    }));

    private static Pool<Picture> Coins() => new(() => new(CoinPicture) { Size = new Vector2(24) });

    private static Pool<CarController> Car(string model) => new(() => new(model));
}
