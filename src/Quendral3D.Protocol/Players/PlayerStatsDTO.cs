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
