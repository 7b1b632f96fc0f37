/*
 * Lays out the rename window: badge, name field, error line and a single Done button, which leaves
 * its click sound to OnDoneButtonClicked.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildRenamePopup
{
    private readonly Picture _badge = new() { Box = (0, 400, 420, 420) };
    private readonly TextField _nameInput = new("New team name")
    {
        Y = -130,
        CharacterLimit = GuildRules.MaxNameLength,
        Accepts = GuildTyping.AcceptsQuietly,
    };

    /// <summary>
    /// Hidden until an update is answered with a code other than OK, whatever the cause, and hidden
    /// again when the next request goes out.
    /// </summary>
    private readonly BodyText _invalidText = new("* Invalid name. Please try another one.", TextSize.Small)
    {
        Box = (0, -320, 1400, 90),
        Color = Palette.Red,
        Active = false,
    };

    public GuildRenamePopup() => Interior =
    [
        Window("Rename Team", height: 1700,
        [
            new Rays { Box = (0, 400, 640, 640) },
            _badge,
            new BodyText("Choose a new name") { Box = (0, 80, 1300, 130) },
            _nameInput,
            _invalidText,
            Choice("Done", Palette.Green, x: 0, OnDoneButtonClicked, ClickSound.ByHandler),
        ]),
    ];
}
