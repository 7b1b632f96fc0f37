namespace Quendral3D.Protocol;

/// <summary>The nickname the backend stored.</summary>
public sealed class NicknameInfoDTO : BaseResponseDTO
{
    public string nickname = "";
}
