namespace Quendral3D.Game.Events;

/// <summary>The few choices from which the skins, text styles and effects of an event are made.</summary>
/// <param name="Folder">The folder of its pictures, below the events' art.</param>
/// <param name="Story">The sentence that introduces it.</param>
/// <param name="Flake">The picture that drifts through its effects.</param>
internal sealed record EventLook(string Folder, string Title, string Story, Color Frame, Color Ribbon, Sprite Flake, Color[] FlakeColors)
{
    /// <summary>
    /// The share of a window's paper, across and up, where no glint of its promotion frame is born: half of it at each edge,
    /// more than half the widest glint, so that each glint stays whole on the paper.
    /// </summary>
    private const float GlintMargin = 0.16f, WidestGlint = 0.09f;

    public Sprite Icon => PictureOf(SkinParts.Icon);

    public SETextStyle[] TextStyles =>
    [
        new(TextStyle.General, new(Frame.Shade(0.8f)), Color.White),
        new(TextStyle.Title, new(Ribbon.Shade(0.75f)), Color.White),
        new(TextStyle.TimesNum, new(Frame.Shade(0.8f)), Palette.Yellow.Lighten(0.25f)),
        new(TextStyle.Regular, new(Color.Clear), Frame.Shade(0.7f)),
    ];

    public SEVfxStyle[] Effects =>
    [
        new(SEVfxType.FullScreen, Drift with { Rate = 9 }),
        new(SEVfxType.Menuscene, Drift with { Rate = 2.5f, Size = (0.015f, 0.035f) }),
        new(SEVfxType.PromotionFrame, Glints),
    ];

    /// <summary>The game's twinkle in the look's colour as well as gold, sized for a window's paper.</summary>
    private ParticleEffect Glints => Theme.Effects.Twinkle with
    {
        Colors = [Color.White, Palette.Yellow, Frame.Lighten(0.35f)],
        Rate = 5,
        Spread = 1 - GlintMargin,
        Size = (WidestGlint / 2, WidestGlint),
    };

    private ParticleEffect Drift => new(Flake)
    {
        Colors = FlakeColors,
        Spread = 1,
        Direction = (245, 285),
        Speed = (0.05f, 0.12f),
        Lifetime = (3, 5),
        Size = (0.02f, 0.05f),
        Spin = (-70, 70),
    };

    public Sprite PictureOf(string part) => $"events/{Folder}/{part.ToLowerInvariant()}";

    /// <summary>A skin with the look's colours and texts, and those of its pictures that are named.</summary>
    public SETemplateUIConfig Skin(string templateID, params string[] pictures) => new(templateID, new SEUIStyleConfig(
        $"{Folder} {templateID}",
        [
            new(SkinParts.Frame, Frame),
            new(SkinParts.Ribbon, Ribbon),
            new(SkinParts.Card, Frame.Lighten(0.2f)),
            .. pictures.Select(part => new SEFrameStyle(part, Color.White, PictureOf(part))),
        ],
        [
            new(TextStyle.Title, SkinParts.Title, Title),
            new(TextStyle.Regular, SkinParts.Story, Story),
            new(TextStyle.General, SkinParts.Heading),
            new(TextStyle.TimesNum, SkinParts.Figure),
        ]));
}
