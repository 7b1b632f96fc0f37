namespace Quendral3D.Protocol;

/// <summary>A player's statistics; histories are newest first, and only the backend fills the trophies and team results.</summary>
public sealed class PlayerStatsDTO
{
    public int tournamentsEntered;
    public int totalTournamentStars;
    public int tournamentWins;
    public List<int> tournamentPlacements = [];
    public int teamTournamentWins;
    public List<int> teamTournamentPlacements = [];
    public List<MatchHistory> matchHistories = [];
    public int playerLevel;
    public int playTime;
    public int goldTrophies;
    public int silverTrophies;
    public int bronzeTrophies;
    public List<SpendHistory> SpendHistories = [];
}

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

/// <summary>One payment: Unix seconds and US cents.</summary>
public record struct SpendHistory
{
    public int date;
    public int amountSpent;
}
