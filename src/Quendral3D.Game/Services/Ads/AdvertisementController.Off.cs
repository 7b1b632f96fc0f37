namespace Quendral3D.Game.Services;

public sealed partial class AdvertisementController
{
    /// <summary>Tells the ad-mediation service the player's backend id.</summary>
    public void SetMediationUserId(string userId) { }
}
