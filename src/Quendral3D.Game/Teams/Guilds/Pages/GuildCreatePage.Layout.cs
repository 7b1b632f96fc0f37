/*
 * Builds the controls of the team creation form and wires them to their handlers. The constructor
 * lays them out from top to bottom: badge, name, settings, error line and create button. Their
 * values are filled in later by ShowPage, which must run before the form is used.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildCreatePage
{
    private readonly Picture _badge = new() { Box = (-400, 930, 420, 420) };
    private readonly Picture _goldIcon = new("icons/gold") { Box = (160, 14, 170, 170) };
    /// <summary>
    /// The description is filtered by AcceptsQuietly, while the name field below uses Accepts.
    /// </summary>
    private readonly GuildSettingsForm _settings = new() { Y = -215, DescriptionInput = { Accepts = GuildTyping.AcceptsQuietly } };
    /// <summary>
    /// Sits between the settings and the create button, and stays hidden until ShowInvalidText
    /// fills it.
    /// </summary>
    private readonly BodyText _invalidText = new(fontSize: TextSize.Small)
    {
        Box = (0, -770, 1600, 90),
        Color = Palette.Red,
        Active = false,
    };
    private readonly GameButton _createButton;

    private readonly TextField _nameInput = new("Name your team")
    {
        Box = (0, 435, 1500, 210),
        CharacterLimit = GuildRules.MaxNameLength,
        Accepts = GuildTyping.Accepts,
    };

    public GuildCreatePage(GuildMenuPage menuPage) : base(menuPage)
    {
        // ColorCreateButton touches _createButton, which is assigned only further down, so no name
        // may be set before the children are built.
        _nameInput.OnValueChanged = _ => ColorCreateButton();
        Children =
        [
            new Rays { Box = (-400, 930, 560, 560) },
            _badge,
            new GameButton("Choose Badge", Palette.Blue) { Box = (340, 930, 820, 230), OnClick = OnBadgeButtonClicked },
            GuildSettingsForm.Caption("Team Name", y: 610),
            _nameInput,
            _settings,
            _invalidText,
            _createButton = new GameButton
            {
                Name = "Create team",
                Box = (0, -990, 1100, 290),
                OnClick = OnCreateButtonClicked,
                Children =
                [
                    new Lettering("Create", TextSize.Heading) { Box = (-220, 14, 500, 170) },
                    _goldIcon,
                    new Lettering($"{PriceGold}", TextSize.Heading) { Box = (370, 14, 250, 170) },
                ],
            },
        ];
    }
}
