namespace Quendral3D.Protocol;

/// <summary>Whether an identity is bound to a player, whether that is the caller, and that player's record.</summary>
public sealed class SocialLookupResponseDTO : BaseResponseDTO
{
    public bool isUserExist;
    public bool isSameUser;
    public UserDataServerResponseDTO? userData;
}
