/*
 * Takes cohorts, player level, soft currency, global data and debug events and discards them,
 * because every body is empty and no argument is read.
 */
namespace Quendral3D.Game.Services;

public static partial class OrmelAnalytics
{
    public static void AbCohort(string experimentName, string experimentCohort, Dictionary<string, object>? additionalData) { }

    public static void SetPlayerLevel(int playerLevel) { }

    public static void SetSoftCurrency(int softCurrency) { }

    public static void SetGlobalAdditionalData(string item, object val) { }

    public static void DebugEvent(string message, Dictionary<string, object>? additionalData) { }
}
