namespace Quendral3D.Protocol;

/// <summary>Tells the player's team of a premium purchase; the data is a <see cref="BattlePassHelpData"/> as JSON.</summary>
public sealed class BroadcastBattlePassHelpRequest : BaseRequestDTO
{
    public string guildId = "";
    public string battlePassHelpData = "";
}
