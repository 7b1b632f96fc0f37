namespace Quendral3D.Game.Teams;

/// <summary>Whom to hand a claimed team prize to.</summary>
public sealed class GuildTournamentPopupArgs(Action<GuildTournamentReward>? onClaim, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action<GuildTournamentReward>? OnClaim { get; } = onClaim;
}
