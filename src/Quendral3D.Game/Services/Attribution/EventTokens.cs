/*
 * Holds the tokens that AdjustController and AnalyticsController send, as constants for single
 * events and as ladders for counts. A ladder builds its token from the prefix and the padded
 * value, and values that are not among its steps have no token.
 */
namespace Quendral3D.Game.Services;

/// <summary>The six-character token of every attribution event.</summary>
public static class EventTokens
{
    public const string AppOpened = "appopn";
    public const string TotalRevenue = "revall";
    public const string AdRevenue = "revads";
    public const string Purchase = "buyiap";
    public const string PurchaseFailed = "buyerr";
    public const string PurchaseFailedUnknown = "buyunk";
    public const string JoinTeam = "jointm";
    public const string InviteSent = "invite";

    /// <summary>
    /// Steps are matched exactly, so level 12 sends nothing, although it lies between 10 and 15.
    /// </summary>
    public static readonly TokenLadder LevelCompleted = new("lvl", 1, 2, 5, 10, 15, 20, 30, 40, 50, 75, 100);
    public static readonly TokenLadder LevelReached = new("rch", 100, 150, 200, 250, 300);
    public static readonly TokenLadder DifficultyTier = new("tier", 1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
    /// <summary>
    /// Has the same steps as DifficultyTier; only the prefix tells the tokens apart, as in "tier05"
    /// and "rtie05".
    /// </summary>
    public static readonly TokenLadder DifficultyTierReached = new("rtie", 1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
    public static readonly TokenLadder ChestsOpened = new("chst", 1, 5, 10, 20, 30);
    public static readonly TokenLadder BoostersUsed = new("bstr", 1, 5, 10, 20, 30);
    public static readonly TokenLadder BoostersInFirstWeek = new("bw1", 100, 150, 200);
    public static readonly TokenLadder SessionsInFirstWeek = new("sess", 20, 30, 40);
    /// <summary>
    /// The two-letter prefix leaves room for four digits, as in "mn1000". Padding does not shorten
    /// a value, so a step with more digits would make the token longer than six characters.
    /// </summary>
    public static readonly TokenLadder MinutesInFirstWeek = new("mn", 1000, 1500, 2000);
    public static readonly TokenLadder RetentionDay = new("retn", 1, 2, 3, 7, 14);
    public static readonly TokenLadder TournamentStars = new("star", 1, 2, 3);
    public static readonly TokenLadder ConsecutiveDays = new("days", 5, 6, 7);
    public static readonly TokenLadder InterstitialsShown = new("intr", 75, 90);
    public static readonly TokenLadder RewardedVideosShown = new("rewd", 5, 15);
}
