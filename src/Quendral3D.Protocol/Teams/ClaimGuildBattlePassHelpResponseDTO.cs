namespace Quendral3D.Protocol;

/// <summary>Whose gift was claimed, and how much of the claimer's daily limit is used.</summary>
public sealed class ClaimGuildBattlePassHelpResponseDTO : BaseResponseDTO
{
    public int guildClaimBattlePassHelpNextResetTimestamp;
    public int guildClaimBattlePassHelpRemainingResetTimestamp;
    public int guildClaimBattlePassHelpCount;
    public string sendUserId = "";
}
