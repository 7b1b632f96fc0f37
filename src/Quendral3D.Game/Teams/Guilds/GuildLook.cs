namespace Quendral3D.Game.Teams;

/// <summary>The colours and small texts that the team screens share.</summary>
public static class GuildLook
{
    public static readonly Color Frame = Palette.Teal;

    /// <summary>The tints of the team buttons multiply the theme's green button, so that they stay the game's green, a shade deeper.</summary>
    public static readonly Color ActiveButton = OverGreenButton(Color.Hex(0x8cb042));

    /// <summary>The grey of a button that waits; drawn over a white picture, it shows as it stands.</summary>
    public static readonly Color InactiveButton = Color.Hex(0x717f8c);

    public static Color OverGreenButton(Color tint) => Palette.Green * tint;

    public static Sprite BadgeOf(int badgeId) => Controllers.GuildBadgeController.GetAppropriateBadge(badgeId);

    public static string StatusText(int status) => status == GuildRules.Open ? "Open" : "Closed";

    public static string SeatsText(int memberCount) => $"{memberCount}/{GuildRules.MaxMembers}";

    /// <summary>Gilds the name of a player who holds the premium pass.</summary>
    public static void DressName(Label name, Color color, bool isPremium) =>
        (name.Color, name.OutlineColor) = (color, isPremium ? Palette.Orange.Shade(0.6f) : Palette.Navy);
}
