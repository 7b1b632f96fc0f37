using static Quendral3D.Game.DebugTools.BlockType;

namespace Quendral3D.Legacy;

/// <summary>Hands out the template of a kind of block, by name or by lot.</summary>
public sealed class BlockPrefabController : Node
{
    // Each row is equally likely; a row of several kinds takes a second draw.
    private static readonly BlockType[][] Lasers =
    [
        [HorizontalLaser], [VerticalLaser], [FullLaser],
        [HorizontalLaserLeftRotate, HorizontalLaserRightRotate], [FullLaserLeftRotate, FullLaserRightRotate],
    ];

    private static readonly BlockType[][] Boosters = [[HorizontalLaser], [VerticalLaser], [FullLaser], [Randomizer]];

    private static readonly BlockType[][] Bricks =
    [
        [BlockType.Brick], [TriBrick1], [TriBrick2], [TriBrick3], [TriBrick4],
        [CircleBrick1], [CircleBrick2], [CircleBrick3], [CircleBrick4], [FullCircleBrick], [HexagonRightRotate], [HexagonLeftRotate],
        [HorizontalLineDestroyer, VerticalLineDestroyer, Bomb], [LockableOpen, LockableClose],
        [SquareBrickHorizontalMove, FullCircleBrickHorizontalMove],
    ];

    private Dictionary<BlockType, BlockPrefab>? _byType;

    public IReadOnlyList<BlockPrefab> BlockPrefabs { get; init; } = BlockPrefab.All;

    public BlockPrefab GetBlockPrefab(BlockType type) =>
        ByType.GetValueOrDefault(type) ?? throw new KeyNotFoundException($"There is no template for the block type {type}.");

    [Named]
    public BlockPrefab GetRandomLaser() => Draw(Lasers);

    [Named]
    public BlockPrefab GetRandomBooster() => Draw(Boosters);

    [Named]
    public BlockPrefab GetRandomBrick() => Draw(Bricks);

    // The registry's table is made when it is first asked for, and may be asked before its first frame.
    private Dictionary<BlockType, BlockPrefab> ByType => _byType ??= Index(BlockPrefabs);

    protected override void OnStart() => _ = ByType;

    private static Dictionary<BlockType, BlockPrefab> Index(IEnumerable<BlockPrefab> prefabs)
    {
        Dictionary<BlockType, BlockPrefab> byType = [];
        foreach (var prefab in prefabs)
        {
            if (!byType.TryAdd(prefab.BlockType, prefab))
                throw new InvalidOperationException($"The block type {prefab.BlockType} is listed twice among the templates.");
        }

        return byType;
    }

    private BlockPrefab Draw(BlockType[][] lots)
    {
        var kinds = lots[Rng.Range(0, lots.Length)];
        return GetBlockPrefab(kinds is [var only] ? only : kinds[Rng.Range(0, kinds.Length)]);
    }
}
