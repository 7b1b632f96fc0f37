/*
 * A side bar button whose visibility its caller sets directly.
 */
namespace Quendral3D.Game.Store;

public sealed class SpecialOfferBarUI() : SideBar("store/holiday-christmas", Palette.Red, "Special")
{
    public void SetSpecialOfferBarStatus(bool status) => Active = status;
}
