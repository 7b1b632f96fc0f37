/*
 * Shows the star chest's bar with fixed art, title and colour.
 */
namespace Quendral3D.Game.Progression;

public sealed class CollectStarQuestUI() : QuestBar("chests/purple", "Star Chest", Palette.Yellow);
