namespace Quendral3D.Game.Teams;

public sealed class GuildMenuPage : BaseMenuPage
{
    public GuildMenuPage() : base(MenuPages.GuildMenu) => Interior = [new PageTitle("Teams")];

    public void ShowGuildFirstTab() { }
}
