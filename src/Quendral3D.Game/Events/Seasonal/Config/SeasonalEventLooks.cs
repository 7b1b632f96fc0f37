/*
 * Makes the seasonal looks and fills each with its ladder and leaderboard. The first reading of
 * All runs MakeLooks and then ReadTables on every look, and later readings get the same list.
 * TableFiles needs only the folder names, so asking for it makes no look. A look's folder is also
 * its config ID, which ties the look to its tables.
 */
namespace Quendral3D.Game.Events;

/// <summary>The looks that a seasonal event can name. Their ladders and leaderboards are tables in content.</summary>
public static class SeasonalEventLooks
{
    /// <summary>
    /// The looks' folders, in the looks' order. They name the tables, which the launch checks before its first frame: making the
    /// looks themselves, with their skins and effects, would hold that frame up for nothing.
    /// </summary>
    private static readonly string[] Folders = ["winter", "spring", "summer", "harvest", "cool", "warm"];

    /// <summary>
    /// Runs once, at the first reading of All. If a table cannot be read and that throws, Lazy
    /// keeps the exception and throws it again at later readings.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SeasonalEventConfig>> WithTables = new(() => Array.ConvertAll(MakeLooks(), ReadTables));

    public static IReadOnlyList<SeasonalEventConfig> All => WithTables.Value;

    /// <summary>Each look's ladder and leaderboard.</summary>
    internal static IEnumerable<string> TableFiles => Folders.SelectMany(folder => (string[])[LadderFile(folder), LeaderboardFile(folder)]);

    /// <summary>
    /// Looks take their folders by index, so a new folder belongs at the end of Folders or the
    /// indexes here must move with it. A new look needs a folder, an entry here and both of its
    /// tables. The tags after a look make it a colour event; a look without them is a holiday
    /// event.
    /// </summary>
    private static SeasonalEventConfig[] MakeLooks() =>
    [
        Make("Snowflakes", new(
            Folders[0], "Frosty Festival", "Snow is falling! Every match earns a snowflake.",
            Color.Hex(0x46b4f0), Palette.Red, "events/flakes/snow", [Color.White])),
        Make("Blossoms", new(
            Folders[1], "Blossom Days", "Spring is here! Every match opens a blossom.",
            Palette.Green, Palette.Pink, "events/flakes/petal", [Palette.Pink.Lighten(0.5f), Color.White])),
        Make("Seashells", new(
            Folders[2], "Sunny Splash", "The tide is out! Every match finds a seashell.",
            Palette.Teal, Palette.Orange, "events/flakes/bubble", [Color.White, Palette.Teal.Lighten(0.7f)])),
        Make("Pumpkins", new(
            Folders[3], "Harvest Fair", "The fields are ripe! Every match picks a pumpkin.",
            Color.Hex(0xd9772b), Color.Hex(0xb8323c), "events/flakes/leaf", [Palette.Orange, Palette.Yellow, Palette.Red])),
        Make("Cool Drops", new(
            Folders[4], "Cool Colors", "Match items of these colors to earn cool drops!",
            Color.Hex(0x6c63e8), Palette.Teal, "effects/dot", [Palette.Blue, Palette.Green, Palette.Purple]),
            PairMatchTags.Blue, PairMatchTags.Green, PairMatchTags.Purple),
        Make("Sunbursts", new(
            Folders[5], "Warm Colors", "Match items of these colors to earn sunbursts!",
            Color.Hex(0xf25c4a), Color.Hex(0xffa91e), "effects/star", [Palette.Red, Palette.Yellow, Palette.Orange]),
            PairMatchTags.Red, PairMatchTags.Yellow, PairMatchTags.Orange),
    ];

    /// <summary>
    /// For "winter" this is events/winter-ladder.tsv. TableFiles and ReadTables both take their
    /// names from here and from LeaderboardFile, so the files checked are the files read.
    /// </summary>
    private static string LadderFile(string folder) => $"events/{folder}-ladder.tsv";

    private static string LeaderboardFile(string folder) => $"events/{folder}-leaderboard.tsv";

    /// <summary>
    /// Fills the given config in place and returns the same object, as ConvertAll needs a result
    /// for each look.
    /// </summary>
    private static SeasonalEventConfig ReadTables(SeasonalEventConfig config)
    {
        config.GetDataTable(Content.ReadText(LadderFile(config.EventConfigID)));
        config.GetLeaderboardTable(Content.ReadText(LeaderboardFile(config.EventConfigID)), ProfileStickersConfig.Shipped);
        return config;
    }

    /// <summary>
    /// The event type follows from the tags alone: Cool Drops passes three and becomes a Color
    /// event, while Snowflakes passes none and becomes a Holiday event whose empty EventTags let
    /// every match score.
    /// </summary>
    private static SeasonalEventConfig Make(string matchesName, EventLook look, params PairMatchTags[] colors)
    {
        // The ID must stay equal to the folder, because ReadTables builds the file names from it.
        var config = new SeasonalEventConfig
        {
            EventConfigID = look.Folder,
            EventType = colors.Length > 0 ? SeasonalEventConfig.SeasonalEventType.Color : SeasonalEventConfig.SeasonalEventType.Holiday,
            EventTitle = look.Title,
            MatchesName = matchesName,
            EventTags = [.. colors],
            IconImage = look.Icon,
            EventTimeUpBG = look.PictureOf(SkinParts.Backdrop),
            TemplateUIConfigs =
            [
                look.Skin(SkinTemplates.Popup, SkinParts.Icon, SkinParts.Scene, SkinParts.Backdrop, SkinParts.Banner, SkinParts.Decoration),
                look.Skin(SkinTemplates.Menu, SkinParts.Decoration),
            ],
            TemplateTextStyles = look.TextStyles,
            SEVfxStyles = look.Effects,
        };
        return config;
    }
}
