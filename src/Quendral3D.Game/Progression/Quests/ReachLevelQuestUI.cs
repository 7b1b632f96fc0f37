/*
 * Fills the level chest's bar from the player's level and offers the chest once the required level
 * is reached. It draws itself at the start, then listens to the quest controller so that an opened
 * chest and a closed popup update it through QuestUI's handlers.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The bar of the level chest.</summary>
public sealed class ReachLevelQuestUI() : QuestUI(QuestChest.Level, Palette.Green)
{
    protected override void OnStart()
    {
        ArrangeAppropriateUI();
        Quests.OnReachLevelQuestChestOpen += OnChestOpen;
        Quests.OnReachLevelQuestPopupClose += OnPopupClose;
    }

    protected override void OnDestroy()
    {
        // The controller's events would otherwise keep this bar referenced and call it after it is
        // destroyed.
        Quests.OnReachLevelQuestChestOpen -= OnChestOpen;
        Quests.OnReachLevelQuestPopupClose -= OnPopupClose;
    }

    protected override void ShowChestPopup() => Quests.ShowReachLevelQuestPopup();

    protected override void ArrangeAppropriateUI()
    {
        int level = Controllers.UserController.GetUserLevel(), required = Controllers.UserController.GetReachLevelQuest().requiredLevel;
        // The stretch starts at required - frequency: with 35 and 5, level 32 fills (32 + 5 - 35)
        // / 5 = 0.4 of the bar.
        int frequency = Controllers.ConfigController.QuestChestConfig.levelChestFrequency;
        // Kept: the bar fills within the current stretch of levels, so it is empty at "30/35".
        if (Quests.CheckReachLevelQuestRequirements())
            ShowClaimable();
        else
            ShowProgress(level, required, (float)(level + frequency - required) / frequency);
    }
}
