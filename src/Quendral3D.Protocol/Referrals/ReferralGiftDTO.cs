namespace Quendral3D.Protocol;

/// <summary>A gift earned by inviting a friend.</summary>
public sealed class ReferralGiftDTO
{
    public string giftId = "";
    public string userId = "";
    public string userName = "";
}
