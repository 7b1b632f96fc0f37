/*
 * Wraps the stored player, which stays null until a reply fills it.
 */
namespace Quendral3D.Protocol;

/// <summary>The stored player.</summary>
public sealed class GetUserDataResponseDTO : BaseResponseDTO
{
    [Named]
    public UserDataServerResponseDTO? userData;
}
