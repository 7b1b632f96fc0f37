namespace Quendral3D.Protocol;

/// <summary>A player as a board shows them; the game numbers friends itself.</summary>
public class FriendLeaderboardDTO
{
    public string userId = "";
    public string nickname = "";
    public string countryCode = "";
    public string teamId = "";
    public string teamName = "";
    public string battlePassId = "";

    /// <summary>Until when the player holds the premium pass.</summary>
    public int battlePassEndTimestamp;
    public int currentLevel;
    public int highScore;
    public string sticker = "";
}
