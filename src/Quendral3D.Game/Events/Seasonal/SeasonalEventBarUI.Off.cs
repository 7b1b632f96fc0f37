/*
 * Defines the event's side bar button, which Init hides.
 */
namespace Quendral3D.Game.Events;

public sealed class SeasonalEventBarUI() : SideBar("icons/calendar", Palette.Pink, "Event")
{
    public void Init() => Active = false;
}
