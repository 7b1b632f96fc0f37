namespace Quendral3D.Protocol;

/// <summary>The sender bought the premium pass, which has a gift for every team mate.</summary>
public sealed class SendBattlePassHelpMessageDTO : BaseChatMessageDTO
{
    public int battlePassEndTimestamp;
}
