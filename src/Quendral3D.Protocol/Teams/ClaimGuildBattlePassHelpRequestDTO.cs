namespace Quendral3D.Protocol;

/// <summary>Claims the gift that came with a team mate's premium pass.</summary>
public sealed class ClaimGuildBattlePassHelpRequestDTO : BaseRequestDTO
{
    public string sendUserId = "";
}
