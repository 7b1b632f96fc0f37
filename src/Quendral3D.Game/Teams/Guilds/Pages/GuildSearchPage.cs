namespace Quendral3D.Game.Teams;

/// <summary>Finds teams by name. Its results stay until the next search or join.</summary>
public sealed partial class GuildSearchPage : GuildListPage
{
    public void ShowPage() => Active = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe(() => Guilds.OnGuildJoin += Reset, () => Guilds.OnGuildJoin -= Reset);
    }

    private void Reset()
    {
        _input.Text = "";
        UpdatePage([]);
    }

    private void OnSearchButtonClicked()
    {
        if (GuildTyping.CheckSearch(_input.Text))
            MenuPage.SearchGuilds(_input.Text, UpdatePage);
    }
}
