/*
 * Holds an event's look in arrays and finds entries by a linear search that stops at the first
 * match. A missing skin or effect gives null, a missing text style the theme's default.
 */
namespace Quendral3D.Game.Events;

/// <summary>The look of one event: its title, pictures, skins, text styles and effects.</summary>
public abstract class EventUIConfig
{
    public required string EventConfigID { get; init; }

    public required string EventTitle { get; init; }

    public Sprite? IconImage { get; init; }

    public SETemplateUIConfig[] TemplateUIConfigs { get; init; } = [];

    public SETextStyle[] TemplateTextStyles { get; init; } = [];

    public SEVfxStyle[] SEVfxStyles { get; init; } = [];

    public SEUIStyleConfig? FindUIConfig(string templateID) =>
        Array.Find(TemplateUIConfigs, entry => entry.TemplateID == templateID)?.UIConfig;

    public SETextStyle FindTextStyle(TextStyle id) => TemplateTextStyles.FirstOrDefault(style => style.StyleID == id, SETextStyle.Default);

    /// <summary>
    /// SEVfxStyle is a struct, so a miss gives its default value, whose template is null.
    /// </summary>
    public ParticleEffect? FindVfx(SEVfxType id) => Array.Find(SEVfxStyles, style => style.VfxID == id).VfxTemplate;
}
