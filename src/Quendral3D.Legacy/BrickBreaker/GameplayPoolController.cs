/*
 * Takes effects from their pools and gives them back at creation, so that later takes find them
 * ready. It also holds the static laser count, which LaserBlockController raises and reads and
 * Laser.Despawn lowers.
 */
namespace Quendral3D.Legacy;

/// <summary>Fills the effect pools before play, so that the first explosions build nothing, and counts the lasers.</summary>
public sealed class GameplayPoolController : Node
{
    private const int Explosions = 20, FinishConfetti = 2, OtherEffects = 5;
    private const float SettleSeconds = 0.04f;

    private readonly Node _poolContainer = new() { Name = "PoolContainer" };

    public GameplayPoolController() => Add(_poolContainer);

    public static int ActiveLaserCount { get; set; }

    public Routine InitializeGamePools() => Run(WarmUp());

    protected override void OnCreate()
    {
        // The count is static and outlives this node, so lasers left from an earlier scene must
        // not use up the cap.
        ActiveLaserCount = 0;
        InitializeGamePools();
    }

    private IEnumerator<Wait> WarmUp()
    {
        Fill(Explosions, ArcadePrefabs.GreenExplosion, ArcadePrefabs.PurpleExplosion, ArcadePrefabs.RedExplosion);
        Fill(OtherEffects, ArcadePrefabs.Merge);
        Fill(FinishConfetti, ArcadePrefabs.FinishConfetti);
        Fill(OtherEffects, ArcadePrefabs.DiamondConfetti, ArcadePrefabs.HammerHit);
        Fill(OtherEffects, ArcadePrefabs.Laser);
        Fill(OtherEffects, ArcadePrefabs.MenuGoldCollectItem, ArcadePrefabs.StoreGoldCollectItem, ArcadePrefabs.PiggyBankGoldCollectItem);
        yield return Wait.RealSeconds(SettleSeconds);
    }

    /// <summary>
    /// ToList takes all the nodes before the first goes back. Without it, each take could get the
    /// node just returned, and the pool would end up with one.
    /// </summary>
    private void Fill<T>(int count, params Pool<T>[] pools) where T : Node =>
        pools.SelectMany(pool => Enumerable.Range(0, count).Select(_ => pool.Take(_poolContainer))).ToList()
            .ForEach(node => node.ReturnToPool());
}
