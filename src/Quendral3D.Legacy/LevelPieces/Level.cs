/*
 * Holds a level's settings as values that are fixed once the node is created; nothing here acts on
 * them.
 */
namespace Quendral3D.Legacy;

/// <summary>The settings of a hand-built puzzle level, from before levels were records.</summary>
[Named]
public sealed class Level : Node3D
{
    /// <summary>
    /// Looked up through the ancestors on each read, so it follows the node when it is moved and is
    /// null outside a controller.
    /// </summary>
    [Named]
    public LevelController? LevelController => FindAncestor<LevelController>();

    [Named]
    public PairMatchCategories PairMatchCategory { get; init; }

    [Named]
    public PairMatchCategories SecondaryPairMatchCategory { get; init; }

    [Named]
    public bool RandomPlacement { get; init; }

    /// <summary>
    /// The defaults give a grid of 4 by 8, which is 32 cells.
    /// </summary>
    [Named]
    public int RowCount { get; init; } = 4;

    [Named]
    public int ColumnCount { get; init; } = 8;

    [Named]
    public int ItemCount { get; init; } = 2;

    /// <summary>Seconds.</summary>
    [Named]
    public int LevelTime { get; init; } = 130;

    [Named]
    public Vector3 UnitCellScale { get; init; } = Vector3.One;

    [Named]
    public Vector3 BonusSpawnPos { get; init; } = new(0, 2, 0);

    [Named]
    public bool IsTutorialLevel { get; init; }

    [Named]
    public Node3D? TutorialItemsParentTransform { get; init; }

    /// <summary>
    /// Empty by default and not null, so it can be looped over without a check.
    /// </summary>
    [Named]
    public List<PairMatchItem> TutorialPairMatchItems { get; init; } = [];

    [Named]
    public bool IsLocalLevel { get; init; }
}
