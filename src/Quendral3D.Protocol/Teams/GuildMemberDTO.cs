/*
 * Forms one entry of GuildDTO.members, where a member's rank is given by list position and not by
 * a field here.
 */
namespace Quendral3D.Protocol;

/// <summary>One member of a team.</summary>
public sealed class GuildMemberDTO
{
    public string memberId = "";
    public string facebookId = "";
    public string nickname = "";
    public string countryCode = "";
    public string battlePassId = "";
    public int battlePassEndTimestamp;
    public int currentLevel;
    public int highScore;
    public int guildScore;
    public int weeklyHelp;
    public int joinTimestamp;
}
