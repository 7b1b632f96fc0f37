namespace Quendral3D.Game.Events;

/// <summary>Which event a view takes its look from.</summary>
public enum EventProviderType
{
    Holiday = 0,
    Streak = 1,
    ItemCollect = 2,
}

/// <summary>The roles that a text can have in a skin.</summary>
public enum TextStyle
{
    General = 0,
    Title = 1,
    Reward = 2,
    Store = 3,
    Timer = 4,
    Regular = 5,
    Button = 6,
    RegularTabOn = 7,
    RegularTabOff = 8,
    RegularTabDecs = 9,
    TimesNum = 10,
    RegularItemDisabled = 11,
    RegularItemEnabled = 12,
}

/// <summary>The places where an event can play an effect.</summary>
public enum SEVfxType
{
    None = 0,
    FullScreen = 1,
    Menuscene = 2,
    PromotionFrame = 3,
}

/// <summary>What a font's letters are edged with.</summary>
public readonly record struct FontMaterial(Color Outline);

/// <summary>The edge and the colour of the texts of one role.</summary>
public readonly record struct SETextStyle(TextStyle StyleID, FontMaterial TextMat, Color MainColor)
{
    /// <summary>The theme's own lettering, for a role that an event leaves alone.</summary>
    public static SETextStyle Default { get; } = new(TextStyle.General, new FontMaterial(Palette.Navy), Color.White);
}

/// <summary>The effect that an event plays in one place.</summary>
public readonly record struct SEVfxStyle(SEVfxType VfxID, ParticleEffect VfxTemplate);

/// <summary>
/// The colour, and for a picture the sprite, of the element with a name. A <paramref name="LoadedSprite"/> is taken over
/// the <paramref name="FrameSprite"/>, and a positive <paramref name="PPUM"/> sets how large a sliced picture's corners draw.
/// </summary>
public readonly record struct SEFrameStyle(
    string StyleID, Color MainColor, Sprite? FrameSprite = null, float PPUM = 1, Sprite? LoadedSprite = null);

/// <summary>The role of the label with a name, and its text; an empty text keeps what the label says.</summary>
public readonly record struct SETextSwappable(TextStyle StyleID, string SwappableID, string Content = "");

/// <summary>The skin of one family of views.</summary>
public sealed record SETemplateUIConfig(string TemplateID, SEUIStyleConfig UIConfig);

/// <summary>An event that dresses views in its look.</summary>
public interface IStyleConfigProvider
{
    event Action? OnAvailabilityUpdated;

    bool IsEventActive();

    /// <summary>With <paramref name="useLastConfig"/> the look is that of the event that the player last took part in.</summary>
    SEUIStyleConfig? GetUIConfig(string templateID, bool useLastConfig);

    SETextStyle GetTextStyle(TextStyle id);

    ParticleEffect? GetSEVFXTemplate(SEVfxType id);
}
