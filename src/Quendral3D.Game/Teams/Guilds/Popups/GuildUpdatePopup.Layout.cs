/*
 * Lays out the update window with the team's badge and name above the settings form. The name is
 * only displayed; description, level and status are what the player can change.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildUpdatePopup
{
    private readonly Picture _badge = new() { Box = (-540, 720, 360, 360) };
    private readonly Lettering _name = new(fontSize: TextSize.Heading)
    {
        Box = (220, 720, 1060, 170),
        Align = TextAlign.Left,
        Plain = true,
    };
    /// <summary>
    /// ArrangePopup fills the form with the team's present values.
    /// </summary>
    private readonly GuildSettingsForm _settings = new() { Y = -30, DescriptionInput = { Accepts = GuildTyping.Accepts } };

    public GuildUpdatePopup() => Interior =
    [
        Window("Update Team", height: 2200,
        [
            new Rays { Box = (-540, 720, 480, 480) },
            _badge,
            _name,
            _settings,
            Choice("Update", Palette.Green, x: 0, OnUpdateButtonClicked),
        ]),
    ];
}
