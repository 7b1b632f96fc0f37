namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public event Action? OnLifeInventoryUpdated;

    public int GetFullLifeTimestamp() => _user.FullLifeTimestamp;
    [Named]
    public int GetFullLifeTimestampDelta() => _user.FullLifeTimestampDelta;
    public void SetFullLifeTimestamp(int value) =>
        StoreCounter(ref _user.FullLifeTimestamp, ref _user.FullLifeTimestampDelta, value, flush: true, flag: SyncFlagEnum.Life);

    public int GetInfiniteLifeTimestamp() => _user.InfiniteLifeTimestamp;
    [Named]
    public int GetInfiniteLifeTimestampDelta() => _user.InfiniteLifeTimestampDelta;
    public void SetInfiniteLifeTimestamp(int value) =>
        StoreCounter(ref _user.InfiniteLifeTimestamp, ref _user.InfiniteLifeTimestampDelta, value, flush: true, flag: SyncFlagEnum.Life);

    public List<LifeDTO> GetLifeInventory() => _user.LifeInventory;
    [Named]
    public List<LifeDTO> GetLifeInventoryDelta() => _user.LifeInventoryDelta;

    public void SetLifeInventory(List<LifeDTO> value)
    {
        StoreList(ref _user.LifeInventory, ref _user.LifeInventoryDelta, value, SyncFlagEnum.Life);
        OnLifeInventoryUpdated?.Invoke();
    }

    public void AddLifeToLifeInventory(LifeDTO life)
    {
        if (_user.LifeInventory.Exists(held => held.id == life.id))
            return;

        _user.LifeInventory.Add(life);
        SetLifeInventory(_user.LifeInventory);
    }

    public void RemoveLifeFromLifeInventory(LifeDTO life)
    {
        if (_user.LifeInventory.RemoveAll(held => held.id == life.id) > 0)
            SetLifeInventory(_user.LifeInventory);
    }
}
