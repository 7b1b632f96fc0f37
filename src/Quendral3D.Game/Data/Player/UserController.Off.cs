/*
 * Answers without any player record: setters drop their values, and getters return fixed results
 * such as level 1 and a spend of 0. InitUser calls back before it returns, so its caller must be
 * ready for that.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public string Token => "";

    public string GetUserId() => "";

    public void InitUser(Action onInitializeUser) => onInitializeUser();

    public void IncreaseSessionCount() { }

    public void SetIsVibrationActive(bool value) { }

    public void SetAdaptiveBannerABStatus(int value) { }

    public void SetAdaptiveBannerLatestABStatus(int value) { }

    public void SetCurrentSpecialOfferType(SpecialOfferTypes value) { }

    public string GetFirstOpenVersion() => "";

    public float GetTotalPaymentAmount() => 0;

    public int GetUserLevel() => 1;

    /// <summary>
    /// Builds a new object on each call, so changes made to one result do not show in the next.
    /// </summary>
    public PlayerStatsDTO GetPlayerStats() => new();
}

public static class PlayerStatistics
{
    public static float GetLast90DaysMonthlySpend(this PlayerStatsDTO stats) => 0;
}
