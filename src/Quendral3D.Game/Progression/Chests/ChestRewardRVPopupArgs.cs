namespace Quendral3D.Game.Progression;

/// <summary>A chest, what each video adds to it, and whom to hand the total and the extras when the player claims.</summary>
public sealed class ChestRewardRVPopupArgs(
    ChestTypes chestType,
    ItemRewards chestReward,
    ItemRewards rvRewards,
    int rvLimit,
    Sprite openChest,
    Sprite closeChest,
    Action<ItemRewards, ItemRewards>? onQuestChestOpen,
    Action? onPopupOpen = null,
    Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public ChestTypes ChestType => chestType;

    public ItemRewards ChestReward => chestReward;

    public ItemRewards RVRewards => rvRewards;

    public int RVLimit => rvLimit;

    public Sprite OpenChest => openChest;

    public Sprite CloseChest => closeChest;

    public Action<ItemRewards, ItemRewards>? OnQuestChestOpen => onQuestChestOpen;
}
