namespace Quendral3D.Game.Progression;

/// <summary>
/// A chest, what each video adds to it and how many were watched before, whom to tell of each video, and whom to hand the total and
/// the extras when the player claims.
/// </summary>
public sealed class ChestRewardRVPopupArgs(
    ChestTypes chestType,
    ItemRewards chestReward,
    ItemRewards rvRewards,
    int rvLimit,
    Sprite openChest,
    Sprite closeChest,
    Action<ItemRewards, ItemRewards>? onQuestChestOpen,
    Action? onPopupOpen = null,
    Action? onPopupClose = null,
    int rvsWatched = 0,
    Action<int>? onRVWatched = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public ChestTypes ChestType => chestType;

    public ItemRewards ChestReward => chestReward;

    public ItemRewards RVRewards => rvRewards;

    public int RVLimit => rvLimit;

    public int RVsWatched => rvsWatched;

    /// <summary>Gets the number of videos watched on the chest so far.</summary>
    public Action<int>? OnRVWatched => onRVWatched;

    public Sprite OpenChest => openChest;

    public Sprite CloseChest => closeChest;

    public Action<ItemRewards, ItemRewards>? OnQuestChestOpen => onQuestChestOpen;
}
