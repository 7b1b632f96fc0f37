namespace Quendral3D.Protocol;

/// <summary>What both events tell of a member, apart from their stars.</summary>
public abstract class GuildEventMemberDTO
{
    public string memberId = "";
    [Named]
    public string facebookId = "";
    public string nickname = "";
    [Named]
    public string countryCode = "";
    [Named]
    public string battlePassId = "";
    public int battlePassEndTimestamp;
}
