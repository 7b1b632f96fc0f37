namespace Quendral3D.Game.Social;

/// <summary>A row of a friend list with trophies. A silhouette stands in until the friend's picture is there.</summary>
[Named]
public sealed class FriendListItem(int order, int trophy, string nickname, bool isMe, Friend friend)
    : LeaderboardRow(order, isMe, "icons/profile", nickname, "Trophies", trophy, ".")
{
    public bool IsMe { get; } = isMe;

    private Sprite? ProfilePicture => IsMe ? Controllers.UserController.ProfilePicture : friend.ProfilePicture;

    protected override void OnStart() => After(Wait.Until(() => ProfilePicture is not null), () => Image.Sprite = ProfilePicture);
}
