using System.Globalization;

namespace Quendral3D.Game.Social;

/// <summary>Whose profile to show, and the leaderboard row that led to it.</summary>
public sealed class ProfilePopupArgs(
    string userId, LeaderboardPlayerItem? leaderboardItem, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string UserId { get; } = userId;

    /// <summary>The row that the profile is opened from; none, or the player's own, opens the own profile.</summary>
    public LeaderboardPlayerItem? LeaderboardItem { get; } = leaderboardItem;
}
