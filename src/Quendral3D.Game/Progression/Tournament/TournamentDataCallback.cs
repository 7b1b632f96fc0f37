namespace Quendral3D.Game.Progression;

/// <summary>Gets a standing, or a failure with both lists empty.</summary>
public delegate void TournamentDataCallback(
    bool isSuccess, bool isTournamentActive, List<TournamentPlayerDTO> tournament, List<TournamentRewardDTO> tournamentRewards);
