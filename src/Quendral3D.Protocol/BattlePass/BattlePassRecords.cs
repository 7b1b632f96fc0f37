namespace Quendral3D.Protocol;

/// <summary>An answer that carries the player's pass, unless there is none.</summary>
public abstract class BattlePassResponseDTO : BaseResponseDTO
{
    public BattlePassDataDTO? battlePassData;
}

/// <summary>Asks for the running pass, or a new one.</summary>
public sealed class GetBattlePassEventRequestDTO : BaseRequestDTO;

/// <summary>The running pass, or the one just joined.</summary>
public sealed class GetBattlePassEventResponseDTO : BattlePassResponseDTO;

/// <summary>Claims a tier of the free track.</summary>
public sealed class ClaimBattlePassFreeRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
    public int battlePassClaimFreeRewardIndex;
}

/// <summary>The pass after a claim on the free track.</summary>
public sealed class ClaimBattlePassFreeRewardResponseDTO : BattlePassResponseDTO
{
    public int battlePassLastClaimFreeRewardIndex;
}

/// <summary>Claims a tier of the premium track.</summary>
public sealed class ClaimBattlePassPremiumRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
    public int battlePassClaimPremiumRewardIndex;
}

/// <summary>The pass after a claim on the premium track.</summary>
public sealed class ClaimBattlePassPremiumRewardResponseDTO : BattlePassResponseDTO
{
    public int battlePassLastClaimPremiumRewardIndex;
}

/// <summary>Claims the bonus bank.</summary>
public sealed class ClaimBattlePassBonusBankRewardRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}

/// <summary>The pass after a claim of the bonus bank.</summary>
public sealed class ClaimBattlePassBonusBankRewardResponseDTO : BattlePassResponseDTO;

/// <summary>Tells that the premium track was bought.</summary>
public sealed class InformBattlePassPurchaseRequestDTO : BaseRequestDTO;

/// <summary>The pass after its premium track was bought.</summary>
public sealed class InformBattlePassPurchaseResponseDTO : BattlePassResponseDTO;

/// <summary>Tells until when the rankings show the player as premium, in decimal seconds; empty for not at all.</summary>
public sealed class UpdateUserInRankingServerRequestDTO : BaseRequestDTO
{
    public string battlePassEndTimestamp = "";
}
