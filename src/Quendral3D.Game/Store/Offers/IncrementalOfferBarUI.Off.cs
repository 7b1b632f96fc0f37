/*
 * Switches a side button with fixed picture and caption.
 */
namespace Quendral3D.Game.Store;

public sealed class IncrementalOfferBarUI() : SideBar("store/ladder-3", Palette.Green, "Deal")
{
    public void SetIncrementalOfferBarStatus(bool status) => Active = status;
}
