namespace Quendral3D.Protocol;

/// <summary>Asks for the reward of the completed chest.</summary>
public sealed class ClaimGuildStarChestRequestDTO : BaseRequestDTO;
