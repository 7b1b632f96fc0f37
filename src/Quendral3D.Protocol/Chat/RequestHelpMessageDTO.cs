namespace Quendral3D.Protocol;

/// <summary>The sender asks for lives.</summary>
public sealed class RequestHelpMessageDTO : BaseChatMessageDTO
{
    public int totalCount;
    public int remainingCount;
    public bool isBattlePassPremiumPurchased;
}
