namespace Quendral3D.Game.Teams;

/// <summary>Finds teams by name. Its results stay until the next search or join.</summary>
public sealed class GuildSearchPage : GuildListPage
{
    private readonly TextField _input = new("Team name")
    {
        Anchor = Anchor.TopLeft,
        Box = (520, -130, 1040, 210),
        CharacterLimit = GuildRules.MaxNameLength,
        Accepts = GuildTyping.Accepts,
    };

    public GuildSearchPage(GuildMenuPage menuPage) : base(menuPage)
    {
        _input.OnSubmit = _ =>
        {
            // Submitting from the keyboard is a press of the search button.
            ClickButton.PlayClick();
            OnSearchButtonClicked();
        };
        Children =
        [
            _input,
            new IconButton("glyphs/close", Palette.Grey)
            {
                Anchor = Anchor.TopLeft,
                Box = (1160, -130, 190, 200),
                OnClick = () => _input.Text = "",
                Sound = ClickSound.Quiet,
            },
            new GameButton("Search")
            {
                Name = "Search teams",
                Anchor = Anchor.TopRight,
                Box = (-230, -130, 450, 200),
                OnClick = OnSearchButtonClicked,
            },
        ];
    }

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
