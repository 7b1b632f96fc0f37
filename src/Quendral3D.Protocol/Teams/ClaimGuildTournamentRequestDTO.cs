namespace Quendral3D.Protocol;

/// <summary>Asks to leave the ended tournament with its prize.</summary>
public sealed class ClaimGuildTournamentRequestDTO : BaseRequestDTO;
