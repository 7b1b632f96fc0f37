namespace Quendral3D.Game.Puzzle;

/// <summary>The catalogue record of one item kind.</summary>
public sealed class PairMatchItemConfig
{
    public required PairMatchItemTypes PairMatchItemType { get; init; }

    public PairMatchPacks PairMatchPack { get; init; }

    public PairMatchCategories PairMatchCategory { get; init; }

    /// <summary>The id of the seasonal event that the kind belongs to, or empty.</summary>
    public string EventID { get; init; } = "";

    public PairMatchItemEventType EventType { get; init; }

    public List<PairMatchTags> PairMatchTags { get; init; } = [];

    /// <summary>The name of the kind's model in the model library.</summary>
    public string PairMatchItemPrefabName => PairMatchItemType.ToString();

    public Sprite Icon => ModelSprite.Of(PairMatchItemPrefabName);

    [Named]
    public string PairMatchItemName { get; init; } = "";

    /// <summary>Stars for one match, before the combo multiplier.</summary>
    public int StarValue { get; init; } = 1;

    /// <summary>The kind's slot in the pack reward view, from 1.</summary>
    public int PreviewOrder { get; init; } = 1;

    public Vector3 PreviewPosition { get; init; }

    /// <summary>Degrees.</summary>
    public Vector3 PreviewRotation { get; init; } = new(0, 180, 0);

    public Vector3 PreviewScale { get; init; } = new(72, 72, 72);
}
