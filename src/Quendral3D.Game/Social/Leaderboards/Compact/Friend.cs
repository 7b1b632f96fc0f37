namespace Quendral3D.Game.Social;

/// <summary>A friend from a social network, whose picture may arrive later.</summary>
public sealed record Friend(string FacebookId, string UserId, string Nickname, int Trophy)
{
    public Sprite? ProfilePicture { get; set; }
}
