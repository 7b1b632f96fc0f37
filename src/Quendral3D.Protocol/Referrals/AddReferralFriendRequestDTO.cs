namespace Quendral3D.Protocol;

/// <summary>Names who invited the caller, and the advertising id of the caller's device.</summary>
public sealed class AddReferralFriendRequestDTO : BaseRequestDTO
{
    public string referrerUserId = "";
    public string userAdId = "";
}
