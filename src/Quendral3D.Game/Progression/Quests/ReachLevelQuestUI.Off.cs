/*
 * Shows the level chest's bar with fixed art, title and colour.
 */
namespace Quendral3D.Game.Progression;

public sealed class ReachLevelQuestUI() : QuestBar("chests/blue", "Level Chest", Palette.Green);
