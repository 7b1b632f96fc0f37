namespace Quendral3D.Game.Teams;

/// <summary>What the button that leads to the teams does.</summary>
public abstract class GuildJoinEventPopupArgs(Action? onJoinGuild, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnJoinGuild { get; } = onJoinGuild;
}
