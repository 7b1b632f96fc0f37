namespace Quendral3D.Protocol;

/// <summary>Asks for the running pass, or a new one.</summary>
public sealed class GetBattlePassEventRequestDTO : BaseRequestDTO;
