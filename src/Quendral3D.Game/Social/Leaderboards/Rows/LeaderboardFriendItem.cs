namespace Quendral3D.Game.Social;

/// <summary>A row of the friend board. While the friend's gift waits, a button to collect it takes the place of the level.</summary>
public sealed class LeaderboardFriendItem : LeaderboardPersonRow
{
    private readonly WaitingButton _collectButton;

    public LeaderboardFriendItem(int rank, FriendLeaderboardDTO friend, bool isCollected, Action<LeaderboardFriendItem> onClaim)
        : base(rank, friend)
    {
        PressedScale = 1;
        _collectButton = Add(new WaitingButton($"<sprite=icons/gold> {ReferralController.GiftGold}")
        {
            Name = "Collect",
            Anchor = Anchor.Right,
            Box = (-225, 8, 380, 180),
            OnClick = () => onClaim(this),
            Sound = ClickSound.ByHandler,
        });
        IsCollected = isCollected;
    }

    public bool IsCollected
    {
        get => ScoreArea.Active;
        set => (ScoreArea.Active, _collectButton.Active) = (value, !value);
    }

    public bool IsWaiting { get => _collectButton.IsWaiting; set => _collectButton.IsWaiting = value; }
}
