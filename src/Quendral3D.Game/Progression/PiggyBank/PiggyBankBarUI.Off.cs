/*
 * Puts a piggy button in the side bar, which callers switch on or off.
 */
namespace Quendral3D.Game.Progression;

public sealed class PiggyBankBarUI() : SideBar("icons/piggy", Palette.Teal, "Piggy")
{
    public void SetPiggyBankStatus(bool status) => Active = status;
}
