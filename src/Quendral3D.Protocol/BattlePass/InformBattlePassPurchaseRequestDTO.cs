namespace Quendral3D.Protocol;

/// <summary>Tells that the premium track was bought.</summary>
public sealed class InformBattlePassPurchaseRequestDTO : BaseRequestDTO;
