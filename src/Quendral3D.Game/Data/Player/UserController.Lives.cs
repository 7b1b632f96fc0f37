/*
 * Keeps the two life timers and the list of lives held in stock. A life is known by its id alone,
 * and adding or removing one edits the record's list in place, then passes it to SetLifeInventory,
 * which stores it and raises OnLifeInventoryUpdated.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public event Action? OnLifeInventoryUpdated;

    public int GetFullLifeTimestamp() => CountOf(UserCounters.FullLifeTimestamp);
    [Named]
    public int GetFullLifeTimestampDelta() => DeltaOf(UserCounters.FullLifeTimestamp);
    /// <summary>
    /// Sets no limit on how far ahead the time may be; CapLifeRefill applies one when defaults are
    /// filled in.
    /// </summary>
    public void SetFullLifeTimestamp(int value) => SetCount(UserCounters.FullLifeTimestamp, value);

    public int GetInfiniteLifeTimestamp() => CountOf(UserCounters.InfiniteLifeTimestamp);
    [Named]
    public int GetInfiniteLifeTimestampDelta() => DeltaOf(UserCounters.InfiniteLifeTimestamp);
    public void SetInfiniteLifeTimestamp(int value) => SetCount(UserCounters.InfiniteLifeTimestamp, value);

    public List<LifeDTO> GetLifeInventory() => ListOf(UserLists.LifeInventory);
    [Named]
    public List<LifeDTO> GetLifeInventoryDelta() => DeltaOf(UserLists.LifeInventory);

    public void SetLifeInventory(List<LifeDTO> value)
    {
        StoreList(UserLists.LifeInventory, value);
        OnLifeInventoryUpdated?.Invoke();
    }

    public void AddLifeToLifeInventory(LifeDTO life)
    {
        // A life whose id is already held is ignored, with no store and no event, so adding the
        // same one twice counts once.
        if (_user.LifeInventory.Exists(held => held.id == life.id))
            return;

        _user.LifeInventory.Add(life);
        SetLifeInventory(_user.LifeInventory);
    }

    public void RemoveLifeFromLifeInventory(LifeDTO life)
    {
        // RemoveAll returns how many entries went, so an unknown id causes no store and no event.
        if (_user.LifeInventory.RemoveAll(held => held.id == life.id) > 0)
            SetLifeInventory(_user.LifeInventory);
    }
}
