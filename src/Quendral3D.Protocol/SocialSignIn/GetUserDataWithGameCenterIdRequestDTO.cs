namespace Quendral3D.Protocol;

/// <summary>A Game Center id; it comes without proof, so the backend refuses it.</summary>
public sealed class GetUserDataWithGameCenterIdRequestDTO : BaseRequestDTO
{
    public string gameCenterId = "";
}
