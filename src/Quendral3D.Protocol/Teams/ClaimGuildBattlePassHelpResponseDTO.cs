namespace Quendral3D.Protocol;

/// <summary>Whose gift was claimed, and how much of the claimer's daily limit is used.</summary>
public sealed class ClaimGuildBattlePassHelpResponseDTO : BaseResponseDTO
{
    [Named]
    public int guildClaimBattlePassHelpNextResetTimestamp;
    public int guildClaimBattlePassHelpRemainingResetTimestamp;
    public int guildClaimBattlePassHelpCount;
    [Named]
    public string sendUserId = "";
}
