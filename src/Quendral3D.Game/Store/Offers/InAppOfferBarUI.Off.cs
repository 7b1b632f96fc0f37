/*
 * Switches a side button with fixed picture and caption.
 */
namespace Quendral3D.Game.Store;

public sealed class InAppOfferBarUI() : SideBar("store/starter-offer-life", Palette.Orange, "Offer")
{
    public void SetInAppOfferBarStatus(bool status) => Active = status;
}
