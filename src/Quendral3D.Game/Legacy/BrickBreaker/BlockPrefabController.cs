/*
 * Indexes the templates by block type when the node starts, then serves them by exact type or
 * through a draw from a static table. The random getters work only after OnStart, and
 * GetBlockPrefab throws if the drawn kind has no template.
 */
using static Quendral3D.Game.Legacy.BlockType;

namespace Quendral3D.Game.Legacy;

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

    /// <summary>
    /// Fifteen rows, so Brick comes up once in 15 draws, while Bomb shares its row with two others
    /// and comes up once in 45.
    /// </summary>
    private static readonly BlockType[][] Bricks =
    [
        [BlockType.Brick], [TriBrick1], [TriBrick2], [TriBrick3], [TriBrick4],
        [CircleBrick1], [CircleBrick2], [CircleBrick3], [CircleBrick4], [FullCircleBrick], [HexagonRightRotate], [HexagonLeftRotate],
        [HorizontalLineDestroyer, VerticalLineDestroyer, Bomb], [LockableOpen, LockableClose],
        [SquareBrickHorizontalMove, FullCircleBrickHorizontalMove],
    ];

    /// <summary>
    /// Empty until OnStart has run; before that, each lookup throws.
    /// </summary>
    private readonly Dictionary<BlockType, BlockPrefab> _byType = [];

    public IReadOnlyList<BlockPrefab> BlockPrefabs { get; init; } = BlockPrefab.All;

    public BlockPrefab GetBlockPrefab(BlockType type) =>
        _byType.GetValueOrDefault(type) ?? throw new KeyNotFoundException($"There is no template for the block type {type}.");

    [Named]
    public BlockPrefab GetRandomLaser() => Draw(Lasers);

    [Named]
    public BlockPrefab GetRandomBooster() => Draw(Boosters);

    [Named]
    public BlockPrefab GetRandomBrick() => Draw(Bricks);

    protected override void OnStart()
    {
        foreach (var prefab in BlockPrefabs)
        {
            // A second template for one type stops the start here, rather than silently replacing
            // the first.
            if (!_byType.TryAdd(prefab.BlockType, prefab))
                throw new InvalidOperationException($"The block type {prefab.BlockType} is listed twice among the templates.");
        }
    }

    /// <summary>
    /// Picks a row, then a kind within it; a row of one kind skips the second draw.
    /// </summary>
    private BlockPrefab Draw(BlockType[][] lots)
    {
        var kinds = lots[Rng.Range(0, lots.Length)];
        return GetBlockPrefab(kinds is [var only] ? only : kinds[Rng.Range(0, kinds.Length)]);
    }
}
