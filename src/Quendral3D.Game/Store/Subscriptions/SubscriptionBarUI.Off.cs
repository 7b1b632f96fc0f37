/*
 * Puts a VIP button in the menu without click handling of its own.
 */
namespace Quendral3D.Game.Store;

public sealed class SubscriptionBarUI() : SideBar("store/subscription", Palette.Purple, "VIP");
