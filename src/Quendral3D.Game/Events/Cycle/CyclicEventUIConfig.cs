/*
 * Holds the built-in looks of the streak and item-collect variants, each created once and then
 * shared. Tower and Road differ only in the two extra skin parts they hand to Make, which turns an
 * EventLook into a full configuration. CyclicEventController picks a look by comparing
 * EventConfigID with the variant's eventConfigID.
 */
namespace Quendral3D.Game.Events;

/// <summary>The look of one variant of a cyclic event.</summary>
public sealed class CyclicEventUIConfig : EventUIConfig
{
    private const string StreakTitle = "Vazid Uzeroz";

    /// <summary>
    /// Order matters in a list given to a CyclicEventController: its first look is the fallback
    /// when no id matches.
    /// </summary>
    public static IReadOnlyList<CyclicEventUIConfig> StreakLooks { get; } =
    [
        Tower("DarizInSpace", new(
            "space", StreakTitle, "Win levels in a row and help Dariz climb to the stars!",
            Color.Hex(0x7146e0), Palette.Pink, "effects/sparkle", [Color.White, Palette.Yellow])),
        Tower("DarizTripFromEarth", new(
            "earth", StreakTitle, "Win levels in a row and fly Dariz up through the clouds!",
            Palette.Blue, Palette.Orange, "effects/puff", [Color.White.WithAlpha(0.7f)])),
    ];

    public static IReadOnlyList<CyclicEventUIConfig> ItemCollectLooks { get; } =
    [
        Road("DarizInCamp", new(
            "camp", "Camping Trip", "Collect campfires in levels and drive Dariz to the camp!",
            Color.Hex(0x3fa648), Palette.Orange, "events/flakes/leaf", [Palette.Green, Palette.Yellow])),
        Road("DarizInCandyland", new(
            "candy", "Candy Road", "Collect lollipops in levels and drive Dariz to the candy house!",
            Palette.Pink, Palette.Purple, "effects/confetti", [Palette.Yellow, Palette.Teal, Color.White])),
    ];

    private static CyclicEventUIConfig Tower(string id, EventLook look) => Make(id, look, SkinParts.Base, SkinParts.Platform);

    private static CyclicEventUIConfig Road(string id, EventLook look) => Make(id, look, SkinParts.Track, SkinParts.Finish);

    /// <summary>
    /// The popup skin gets scene, backdrop, mascot and the given pieces; the menu skin gets just
    /// the icon, the part that CyclicEventBar swaps in.
    /// </summary>
    private static CyclicEventUIConfig Make(string id, EventLook look, params string[] pieces) => new()
    {
        EventConfigID = id,
        EventTitle = look.Title,
        IconImage = look.Icon,
        TemplateUIConfigs =
        [
            look.Skin(SkinTemplates.Popup, [SkinParts.Scene, SkinParts.Backdrop, SkinParts.Mascot, .. pieces]),
            look.Skin(SkinTemplates.Menu, SkinParts.Icon),
        ],
        TemplateTextStyles = look.TextStyles,
        SEVfxStyles = look.Effects,
    };
}
