namespace Quendral3D.Protocol;

/// <summary>A member with their stars in the chest.</summary>
public sealed class GuildStarChestMemberDTO : GuildEventMemberDTO
{
    public int collectedStarCount;
}
