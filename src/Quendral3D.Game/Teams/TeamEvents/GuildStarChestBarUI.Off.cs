/*
 * Gives the menu a side button that its status shows or hides.
 */
namespace Quendral3D.Game.Teams;

public sealed class GuildStarChestBarUI() : SideBar("icons/team", Palette.Green, "Team")
{
    public void SetGuildStarChestBarStatus(bool status) => Active = status;
}
