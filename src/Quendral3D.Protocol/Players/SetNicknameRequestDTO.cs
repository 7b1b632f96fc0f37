namespace Quendral3D.Protocol;

/// <summary>The nickname a player wants.</summary>
public sealed class SetNicknameRequestDTO : BaseRequestDTO
{
    public string nickname = "";
}
