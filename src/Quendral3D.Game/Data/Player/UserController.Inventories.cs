namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public int GetPairMatchPackLevelProgress() => CountOf(UserCounters.PairMatchPackLevelProgress);
    [Named]
    public int GetPairMatchPackLevelProgressDelta() => DeltaOf(UserCounters.PairMatchPackLevelProgress);
    [Named]
    public void IncreasePairMatchPackLevelProgress() => SetPairMatchPackLevelProgress(GetPairMatchPackLevelProgress() + 1);
    public void ResetPairMatchPackLevelProgress() => SetPairMatchPackLevelProgress(0);
    public void SetPairMatchPackLevelProgress(int levels) => SetCount(UserCounters.PairMatchPackLevelProgress, Math.Max(0, levels));

    public PairMatchPacks GetLastEarnedPairMatchPack() => _user.LastEarnedPairMatchPack;
    public void SetLastEarnedPairMatchPack(PairMatchPacks value) => Store(ref _user.LastEarnedPairMatchPack, value);

    public List<PairMatchPacks> GetPairMatchPackInventory() => _user.PairMatchPackInventory;
    [Named]
    public List<PairMatchPacks> GetPairMatchPackInventoryDelta() => _user.PairMatchPackInventoryDelta;
    public void SetPairMatchPackInventory(List<PairMatchPacks> value) =>
        StoreList(ref _user.PairMatchPackInventory, ref _user.PairMatchPackInventoryDelta, value, SyncFlagEnum.PairMatchPackInventory);
    public void AddPairMatchPackToPairMatchPackInventory(PairMatchPacks pack) =>
        AddOnce(_user.PairMatchPackInventory, pack, SetPairMatchPackInventory);

    public List<PairMatchItemTypes> GetEventItemInventory() => _user.EventItemInventory;
    public void SetEventItemInventory(List<PairMatchItemTypes> value) =>
        StoreList(ref _user.EventItemInventory, ref _user.EventItemInventoryDelta, value, SyncFlagEnum.EventItemInventory);
    public void AddItemTypeToEventItemInventory(PairMatchItemTypes itemType) =>
        AddOnce(_user.EventItemInventory, itemType, SetEventItemInventory);

    [Named]
    public List<SprayPaletteColors> GetSprayPaletteInventory() => _user.SprayPaletteInventory;
    [Named]
    public List<SprayPaletteColors> GetSprayPaletteInventoryDelta() => _user.SprayPaletteInventoryDelta;
    public void SetSprayPaletteInventory(List<SprayPaletteColors> value) =>
        StoreList(ref _user.SprayPaletteInventory, ref _user.SprayPaletteInventoryDelta, value);
    [Named]
    public void AddSprayPaletteToSprayPaletteInventory(SprayPaletteColors color) =>
        AddOnce(_user.SprayPaletteInventory, color, SetSprayPaletteInventory);
}
