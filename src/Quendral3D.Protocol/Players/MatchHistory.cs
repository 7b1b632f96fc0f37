/*
 * Holds one finished level as a value: assigning it copies it, and two with equal fields compare
 * equal.
 */
namespace Quendral3D.Protocol;

/// <summary>One finished level; times are in seconds.</summary>
public record struct MatchHistory
{
    public int matchesMade;
    public int timeUsed;
    public int level;
    public int attempts;
    public int completeStars;
    public int sessionsAtFirstAttempt;
    public int timeInApp;
    public int daysSinceInstall;
    public int starMultiplierRvViewed;
}
