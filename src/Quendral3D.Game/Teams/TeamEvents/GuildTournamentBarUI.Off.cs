/*
 * Gives the menu a side button that its status shows or hides.
 */
namespace Quendral3D.Game.Teams;

public sealed class GuildTournamentBarUI() : SideBar("icons/crown", Palette.Red, "Team")
{
    public void SetGuildTournamentBarStatus(bool status) => Active = status;
}
