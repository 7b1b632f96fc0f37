namespace Quendral3D.Protocol;

/// <summary>Asks for, or deletes, the signed-in player.</summary>
public sealed class GetUserDataRequestDTO : BaseRequestDTO;
