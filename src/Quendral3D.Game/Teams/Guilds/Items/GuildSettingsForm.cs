/*
 * Holds the editable settings of a team and keeps the shown texts in step with them, as the
 * setters of Status and MinLevel write value and text together. Show loads the starting values,
 * and the arrows then change them through the same setters. The constructor sets neither, so the
 * two texts stay blank until Show is called. The description lives in its input field alone.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The description, status and required level of a team, as they are set when it is founded or updated.</summary>
public sealed class GuildSettingsForm : Element
{
    private readonly Lettering _statusText = new(fontSize: TextSize.Body);
    private readonly Lettering _minLevelText = new(fontSize: TextSize.Body);

    /// <summary>
    /// Team type has only two values, so both of its arrows ignore their step and flip it.
    /// </summary>
    public GuildSettingsForm()
    {
        Size = new Vector2(1500, 1010);
        Children =
        [
            Caption("Description", y: 455),
            DescriptionInput,
            Stepper("Team Type", _statusText, y: -150, _ => Status = Status == GuildRules.Open ? GuildRules.Closed : GuildRules.Open),
            Stepper("Required Level", _minLevelText, y: -390, StepMinLevel),
        ];
    }

    public TextField DescriptionInput { get; } = new("What is your team about?")
    {
        Box = (0, 200, 1500, 380),
        Multiline = true,
        FontSize = TextSize.Caption,
        CharacterLimit = GuildRules.MaxDescriptionLength,
    };

    public int Status
    {
        get;
        private set => (field, _statusText.Text) = (value, GuildLook.StatusText(value));
    }

    public int MinLevel
    {
        get;
        private set => (field, _minLevelText.Text) = (value, $"{value}");
    }

    public static BodyText Caption(string text, float y) => new(text) { Box = (-380, y, 700, 120), Align = TextAlign.Left };

    /// <summary>
    /// A status other than Open is taken as Closed, while the level is taken as given, even above
    /// the player's own.
    /// </summary>
    public void Show(string description, int status, int minLevel) =>
        (DescriptionInput.Text, Status, MinLevel) = (description, status == GuildRules.Open ? status : GuildRules.Closed, minLevel);

    private static Element Stepper(string title, Lettering value, float y, Action<int> onStep)
    {
        value.Size = new Vector2(380, 130);
        return new Element
        {
            Y = y,
            Children =
            [
                Caption(title, y: 0),
                new Well { Box = (370, 0, 700, 170), Children = [value, Arrow("glyphs/back", -1), Arrow("glyphs/arrow-right", +1)] },
            ],
        };

        // The step of -1 or +1 also places and names the arrow: for Team Type, -1 gives x = -285
        // and the name "Team Type -1".
        IconButton Arrow(Sprite glyph, int step) => new(glyph)
        {
            Name = $"{title} {step:+0;-0}",
            Box = (step * 285, 0, 190, 190),
            OnClick = () => onStep(step),
        };
    }

    /// <summary>
    /// Only raising is held to the player's level. If one step were 10, a player at level 20 could
    /// lower 50 to 40, but could not raise 20 to 30, and lowering 5 would stop at 0.
    /// </summary>
    private void StepMinLevel(int step)
    {
        int level = Math.Max(0, MinLevel + step * GuildRules.LevelRequirementStep);
        if (step < 0 || level <= Controllers.UserController.GetUserLevel())
            MinLevel = level;
        else
            Controllers.InformationTextController.ShowInfoText($"You have to reach level\n{level} to increase required\nlevel limit.");
    }
}
