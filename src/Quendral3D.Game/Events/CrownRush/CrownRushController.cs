/*
 * Moves the player's tier one up or back to None. The reset and the two raises change it only
 * while IsCrownRushAvailable holds, and save it through Store, which also logs it.
 * RaiseAndReturnCrownRushTier and ResetAndReturnCrownRushTier make no such check: they work out
 * the new tier and may set the session's warning flag, but leave storing to the caller.
 */
namespace Quendral3D.Game.Events;

/// <summary>Rewards wins in a row with a UFO. A level spends the tier when it starts, and a win gives it back one higher.</summary>
public sealed class CrownRushController : Node
{
    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(CrownRushController));

    private static UserController User => Controllers.UserController;

    public bool IsCrownRushAvailable() =>
        Controllers.ConfigController.UfoRushABStatus == 1 && User.GetUserLevel() >= Controllers.ConfigController.UfoRushMinLevel;

    public void ResetLaserRushTier()
    {
        if (IsCrownRushAvailable())
            Store(ResetAndReturnCrownRushTier(), "Reset");
    }

    /// <summary>Raises the tier that the level started with.</summary>
    public void RaiseCrownRushTierFromSessionData() => Raise(Controllers.SessionDataController.CurrentCrownRushTier);

    /// <summary>Raises the stored tier.</summary>
    [Named]
    public void RaiseCrownRushTier() => Raise(User.GetCrownRushTier());

    /// <summary>
    /// Tier2 becomes Tier3 and sets the flag; Tier3 stays as it is and leaves the flag alone. The
    /// addition relies on the tiers having consecutive values.
    /// </summary>
    public CrownRushTiers RaiseAndReturnCrownRushTier(CrownRushTiers current)
    {
        if (current >= CrownRushTiers.Tier3)
        {
            _logController.Log(VeskLogLevels.Warning, "Already Max Crown Rush Tier!");
            return CrownRushTiers.Tier3;
        }

        Controllers.SessionDataController.ShouldCrownRushWarningShow = true;
        return current + 1;
    }

    public CrownRushTiers ResetAndReturnCrownRushTier()
    {
        // The flag is set only when there is a tier to lose; the result is None either way.
        if (User.GetCrownRushTier() == CrownRushTiers.None)
            _logController.Log(VeskLogLevels.Warning, "Already Min Crown Rush Tier!");
        else
            Controllers.SessionDataController.ShouldCrownRushWarningShow = true;
        return CrownRushTiers.None;
    }

    /// <summary>
    /// Counts from the tier passed in, whatever is stored at the time: Tier1 stores Tier2 even if
    /// the user's own tier is None by then.
    /// </summary>
    private void Raise(CrownRushTiers tier)
    {
        if (IsCrownRushAvailable())
            Store(RaiseAndReturnCrownRushTier(tier), "Raised");
    }

    private void Store(CrownRushTiers tier, string verb)
    {
        User.SetCrownRushTier(tier);
        _logController.Log(VeskLogLevels.Warning, $"Crown Rush Tier {verb} To -> {tier}");
    }
}
