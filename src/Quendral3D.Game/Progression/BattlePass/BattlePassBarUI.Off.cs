/*
 * Puts a plain pass button with a fixed caption in the side bar.
 */
namespace Quendral3D.Game.Progression;

public sealed class BattlePassBarUI() : SideBar("icons/ticket-gold", Palette.Purple, "Pass");
