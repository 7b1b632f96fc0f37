namespace Quendral3D.Game.Teams;

/// <summary>What the team's chest holds, and whom to tell when it opens.</summary>
public sealed class GuildStarChestRewardPopupArgs(
    GuildStarChestReward reward, Action<GuildStarChestReward>? onChestOpen, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public GuildStarChestReward GuildStarChestReward { get; } = reward;

    public Action<GuildStarChestReward>? OnChestOpen { get; } = onChestOpen;
}
