/*
 * Is a streak side bar that Init only switches inactive.
 */
namespace Quendral3D.Game.Events;

public sealed class StreakEventUI() : SideBar("icons/fire", Palette.Purple, "Streak")
{
    public void Init() => Active = false;
}
