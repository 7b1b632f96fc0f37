namespace Quendral3D.Protocol;

/// <summary>The limits of teams, on which the game and the backend agree.</summary>
public static class GuildRules
{
    public const int UnlockLevel = 6;
    public const int MaxMembers = 50;
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MaxDescriptionLength = 100;
    public const int LevelRequirementStep = 50;
    public const int BadgeCount = 80;

    public const int Closed = 0;
    public const int Open = 1;

    /// <summary>As the level requirement and the status of an update, makes it a change of name alone.</summary>
    public const int Unchanged = -1;

    public const int TournamentSeats = 10;

    /// <summary>How long after its end a tournament can still be claimed.</summary>
    public const int TournamentClaimSeconds = 15 * 24 * 60 * 60;

    public const int HelpRequestMinutes = 240;
    public const int LivesPerRequest = 5;
    public const int LivesPerPremiumRequest = 8;

    /// <summary>How many lives a player may give in a day, and how many pass gifts they may claim.</summary>
    public const int HelpsPerWindow = 15;

    /// <summary>Whether a text has nothing but Latin letters, digits and spaces.</summary>
    public static bool IsSupportedText(string text) => text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == ' ');

    public static int LivesAskedFor(bool isPremium) => isPremium ? LivesPerPremiumRequest : LivesPerRequest;
}
