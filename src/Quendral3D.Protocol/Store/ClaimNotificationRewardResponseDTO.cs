namespace Quendral3D.Protocol;

/// <summary>Whether the gift was the player's to take.</summary>
public sealed class ClaimNotificationRewardResponseDTO : BaseResponseDTO;
