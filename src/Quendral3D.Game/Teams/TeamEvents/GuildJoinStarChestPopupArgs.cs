namespace Quendral3D.Game.Teams;

/// <summary>The invitation to join a team for its star chest.</summary>
public sealed class GuildJoinStarChestPopupArgs(Action? onJoinGuild, Action? onPopupOpen, Action? onPopupClose)
    : GuildJoinEventPopupArgs(onJoinGuild, onPopupOpen, onPopupClose);
