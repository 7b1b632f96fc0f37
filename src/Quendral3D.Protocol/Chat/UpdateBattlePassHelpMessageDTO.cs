namespace Quendral3D.Protocol;

/// <summary>Who has claimed a member's pass gift; its time is that of the purchase.</summary>
public sealed class UpdateBattlePassHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string userName = "";
    public string battlePassId = "";
    public int battlePassEndTimestamp;
    public List<string> claimedMembers = [];
}
