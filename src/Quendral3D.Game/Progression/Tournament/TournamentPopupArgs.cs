namespace Quendral3D.Game.Progression;

/// <summary>Whom to hand a claimed tournament prize to.</summary>
public sealed class TournamentPopupArgs(Action<TournamentReward>? onClaimReward, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action<TournamentReward>? OnClaimReward { get; } = onClaimReward;
}
