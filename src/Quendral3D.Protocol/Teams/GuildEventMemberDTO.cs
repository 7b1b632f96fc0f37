namespace Quendral3D.Protocol;

/// <summary>What both events tell of a member, apart from their stars.</summary>
public abstract class GuildEventMemberDTO
{
    public string memberId = "";
    public string facebookId = "";
    public string nickname = "";
    public string countryCode = "";
    public string battlePassId = "";
    public int battlePassEndTimestamp;
}
