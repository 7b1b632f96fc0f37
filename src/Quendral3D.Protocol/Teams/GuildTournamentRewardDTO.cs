namespace Quendral3D.Protocol;

/// <summary>The gold that a rank pays to the whole team.</summary>
public sealed class GuildTournamentRewardDTO
{
    public int goldRewardAmount;
}
