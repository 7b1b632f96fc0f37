namespace Quendral3D.Protocol;

/// <summary>How far a member's request for lives has got.</summary>
public sealed class UpdateHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string userName = "";
    public int totalCount;
    public int remainingCount;
    public bool isBattlePassPremiumPurchased;
    public List<string> helpedMembers = [];
}
