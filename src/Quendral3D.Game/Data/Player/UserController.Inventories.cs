/*
 * Keeps the collections a player earns: pair match packs, event items and spray palettes, along
 * with the level progress towards a pack. Reads go through ListOf and DeltaOf, and whole lists are
 * written through StoreList. The Add methods hand AddOnce the record's own list, the new item and
 * the matching setter, so a change is stored the same way as a full replacement.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public int GetPairMatchPackLevelProgress() => CountOf(UserCounters.PairMatchPackLevelProgress);
    [Named]
    public int GetPairMatchPackLevelProgressDelta() => DeltaOf(UserCounters.PairMatchPackLevelProgress);
    /// <summary>
    /// Reads the count and writes it back one higher. No upper limit applies here, so whoever
    /// grants the pack has to call ResetPairMatchPackLevelProgress.
    /// </summary>
    [Named]
    public void IncreasePairMatchPackLevelProgress() => SetPairMatchPackLevelProgress(GetPairMatchPackLevelProgress() + 1);
    public void ResetPairMatchPackLevelProgress() => SetPairMatchPackLevelProgress(0);
    /// <summary>
    /// A negative count is stored as 0.
    /// </summary>
    public void SetPairMatchPackLevelProgress(int levels) => SetCount(UserCounters.PairMatchPackLevelProgress, Math.Max(0, levels));

    public PairMatchPacks GetLastEarnedPairMatchPack() => _user.LastEarnedPairMatchPack;
    /// <summary>
    /// PairMatchPacks.None stands for a missing value: ApplyDefaultInventories turns it into
    /// Default.
    /// </summary>
    public void SetLastEarnedPairMatchPack(PairMatchPacks value) => Store(ref _user.LastEarnedPairMatchPack, value);

    public List<PairMatchPacks> GetPairMatchPackInventory() => ListOf(UserLists.PairMatchPackInventory);
    [Named]
    public List<PairMatchPacks> GetPairMatchPackInventoryDelta() => DeltaOf(UserLists.PairMatchPackInventory);
    public void SetPairMatchPackInventory(List<PairMatchPacks> value) => StoreList(UserLists.PairMatchPackInventory, value);
    public void AddPairMatchPackToPairMatchPackInventory(PairMatchPacks pack) =>
        AddOnce(_user.PairMatchPackInventory, pack, SetPairMatchPackInventory);

    public List<PairMatchItemTypes> GetEventItemInventory() => ListOf(UserLists.EventItemInventory);
    public void SetEventItemInventory(List<PairMatchItemTypes> value) => StoreList(UserLists.EventItemInventory, value);
    public void AddItemTypeToEventItemInventory(PairMatchItemTypes itemType) =>
        AddOnce(_user.EventItemInventory, itemType, SetEventItemInventory);

    [Named]
    public List<SprayPaletteColors> GetSprayPaletteInventory() => ListOf(UserLists.SprayPaletteInventory);
    [Named]
    public List<SprayPaletteColors> GetSprayPaletteInventoryDelta() => DeltaOf(UserLists.SprayPaletteInventory);
    /// <summary>
    /// An empty list does not last, because ApplyDefaultInventories takes it as missing and puts
    /// the five starting colours back.
    /// </summary>
    public void SetSprayPaletteInventory(List<SprayPaletteColors> value) => StoreList(UserLists.SprayPaletteInventory, value);
    [Named]
    public void AddSprayPaletteToSprayPaletteInventory(SprayPaletteColors color) =>
        AddOnce(_user.SprayPaletteInventory, color, SetSprayPaletteInventory);
}
