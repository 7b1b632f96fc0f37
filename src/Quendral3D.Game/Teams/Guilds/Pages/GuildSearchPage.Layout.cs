/*
 * Lays out the search row: a name field, a button that clears it and a button that searches. Enter
 * and the search button both end in OnSearchButtonClicked, which checks the text before MenuPage
 * is asked to search.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildSearchPage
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
        // The clear button empties only the field, so teams already listed below stay on show.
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
}
