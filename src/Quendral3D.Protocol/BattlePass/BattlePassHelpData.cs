namespace Quendral3D.Protocol;

/// <summary>Who bought which pass, and its end in decimal Unix seconds.</summary>
public sealed class BattlePassHelpData
{
    public string senderId = "";
    public string senderName = "";
    public string battlePassId = "";
    public string battlePassEndTimestamp = "";
}
