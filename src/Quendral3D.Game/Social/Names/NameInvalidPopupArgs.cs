namespace Quendral3D.Game.Social;

/// <summary>Which name has to be replaced: the player's or the team's.</summary>
public sealed class NameInvalidPopupArgs(
    NameInvalidTypes invalidType, GuildInfoDTO? guildInfo, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public NameInvalidTypes InvalidType { get; } = invalidType;

    /// <summary>The team whose name was refused; null for a nickname.</summary>
    public GuildInfoDTO? GuildInfo { get; } = guildInfo;
}
