namespace Quendral3D.Game.Teams;

/// <summary>Whom to hand a claimed team chest to.</summary>
public sealed class GuildStarChestPopupArgs(Action<GuildStarChestReward>? onClaim, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action<GuildStarChestReward>? OnClaim { get; } = onClaim;
}
