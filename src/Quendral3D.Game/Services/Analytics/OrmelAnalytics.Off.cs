namespace Quendral3D.Game.Services;

public static partial class OrmelAnalytics
{
    public static void AbCohort(string experimentName, string experimentCohort, Dictionary<string, object>? additionalData) { }
}
