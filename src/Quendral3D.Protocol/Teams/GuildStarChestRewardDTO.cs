/*
 * Carries lives, gold and power-ups side by side; a fresh record grants nothing.
 */
namespace Quendral3D.Protocol;

/// <summary>What a chest holds.</summary>
public sealed class GuildStarChestRewardDTO
{
    public int lifeRewardAmount;
    public int goldRewardAmount;
    public List<PowerUpDTO> powerUpRewardList = [];
}
