/*
 * Shows four figures of a team as cells in two columns, building them anew from the guild at each
 * Init.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A team's score, weekly help, required level and status.</summary>
public sealed class GuildStatsItem : Grid
{
    /// <summary>
    /// Two cells of 750 and the gap of 20 between them make the width of 1520.
    /// </summary>
    public GuildStatsItem() : base(columns: 2, cellSize: new(750, 190)) => (Width, Spacing) = (1520, new Vector2(20, 16));

    public void Init(GuildDTO guild)
    {
        // Init adds cells rather than updating them, so without this a second call would leave
        // eight.
        DestroyChildren();
        Add(Cell("icons/trophy", "Team Score", $"{guild.totalGuildScore}"));
        Add(Cell("icons/life", "Weekly Help", $"{guild.totalWeeklyHelp}"));
        Add(Cell("icons/star", "Required Level", $"{guild.minLevelRequirement}"));
        // A status other than Open gets the lock, matching the "Closed" that StatusText returns
        // for it.
        Add(Cell(guild.status == GuildRules.Open ? "icons/key" : "icons/lock", "Team Type", GuildLook.StatusText(guild.status)));
    }

    private static Well Cell(Sprite icon, string title, string value) => new()
    {
        Children =
        [
            new Picture(icon) { Anchor = Anchor.Left, Box = (110, -4, 140, 140) },
            new BodyText(title, TextSize.Small) { Box = (80, 42, 520, 80), Align = TextAlign.Left },
            new Lettering(value, TextSize.Caption) { Box = (80, -42, 520, 96), Align = TextAlign.Left },
        ],
    };
}
