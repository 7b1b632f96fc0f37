/*
 * A "Collect" side bar that Init switches off by making it inactive.
 */
namespace Quendral3D.Game.Events;

public sealed class ItemCollectEventUI() : SideBar("icons/pack", Palette.Teal, "Collect")
{
    public void Init() => Active = false;
}
