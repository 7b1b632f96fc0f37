namespace Quendral3D.Game.Social;

/// <summary>A row of a player board.</summary>
public sealed class LeaderboardPlayerItem : LeaderboardPersonRow
{
    public LeaderboardPlayerItem(PlayerDTO player, Action<LeaderboardPlayerItem>? onClicked) : base(player.rank, player) =>
        (CountryCode, OnClick) = (player.countryCode, () => onClicked?.Invoke(this));

    /// <summary>As the board gave it, in either case.</summary>
    public string CountryCode { get; }
}
