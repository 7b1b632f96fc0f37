namespace Quendral3D.Game.Social;

/// <summary>One badge on its tile, with its name under it, since a picture alone does not tell what a badge is for.</summary>
public sealed class BadgeItem : Well
{
    public BadgeItem(BadgeConfig badge) => Children =
    [
        new Picture($"profile/{badge.Image}") { Anchor = Anchor.Area(0.12f, 0.3f, 0.88f, 0.95f) },
        new Lettering(NameOf(badge), TextSize.Small) { Anchor = Anchor.Area(0.04f, 0.04f, 0.96f, 0.28f) },
    ];

    /// <summary>A badge's picture is named after the badge: "hot-streak" is "Hot Streak".</summary>
    public static string NameOf(BadgeConfig badge) =>
        string.Join(' ', badge.Image.Split('-').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}
