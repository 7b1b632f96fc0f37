namespace Quendral3D.Legacy;

/// <summary>The settings of a hand-built puzzle level, from before levels were records.</summary>
public sealed class Level : Node3D
{
    public LevelController? LevelController => FindAncestor<LevelController>();

    public PairMatchCategories PairMatchCategory { get; init; }

    public PairMatchCategories SecondaryPairMatchCategory { get; init; }

    public bool RandomPlacement { get; init; }

    public int RowCount { get; init; } = 4;

    public int ColumnCount { get; init; } = 8;

    public int ItemCount { get; init; } = 2;

    /// <summary>Seconds.</summary>
    public int LevelTime { get; init; } = 130;

    public Vector3 UnitCellScale { get; init; } = Vector3.One;

    public Vector3 BonusSpawnPos { get; init; } = new(0, 2, 0);

    public bool IsTutorialLevel { get; init; }

    public Node3D? TutorialItemsParentTransform { get; init; }

    public List<PairMatchItem> TutorialPairMatchItems { get; init; } = [];

    public bool IsLocalLevel { get; init; }

    public Bonus? InstantiatedBonusPrefab { get; set; }
}
