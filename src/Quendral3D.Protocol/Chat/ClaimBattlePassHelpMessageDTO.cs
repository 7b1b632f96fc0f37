namespace Quendral3D.Protocol;

/// <summary>The sender claimed the pass gift of the member named.</summary>
public sealed class ClaimBattlePassHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public int battlePassEndTimestamp;
}
