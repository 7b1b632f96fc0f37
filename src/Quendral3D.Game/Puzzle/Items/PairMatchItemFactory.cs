namespace Quendral3D.Game.Puzzle;

/// <summary>Makes the items of generated, tutorial and resumed boards and of previews.</summary>
public static class PairMatchItemFactory
{
    /// <summary>Builds the models of many kinds on all cores, which is far quicker than one by one as the items are made.</summary>
    public static void Preload(IEnumerable<PairMatchItemConfig> configs) =>
        ModelLibrary.Preload(configs.Select(config => config.PairMatchItemPrefabName));

    /// <summary>A prepared item, which hangs at its world position until it is released.</summary>
    public static PairMatchItem Create(PairMatchItemConfig config, Node parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var item = new PairMatchItem(config.PairMatchItemType, ModelOf(config)) { Active = false, LocalScale = scale };
        parent.Add(item).SetPose(position, rotation);
        item.PreparePairMatchItem(config);
        item.Active = true;
        return item;
    }

    /// <summary>The item's look without its physics, facing the way an item does: turn it half round to see its front.</summary>
    public static Node3D CreatePreview(PairMatchItemConfig config) => new()
    {
        Name = config.PairMatchItemPrefabName,
        Children = [new ModelView(ModelOf(config)) { LocalEulerAngles = new Vector3(0, 180, 0) }],
    };

    public static Model ModelOf(PairMatchItemConfig config) => ModelLibrary.Get(config.PairMatchItemPrefabName);
}
