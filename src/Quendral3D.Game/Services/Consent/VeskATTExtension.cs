namespace Quendral3D.Game.Services;

/// <summary>The bridge to the platform's tracking-consent prompt, which a desktop does not have.</summary>
public static class VeskATTExtension
{
    public static bool IsATTFlowAvailable() => false;

    public static int GetATTStatus() => (int)ATTStatus.NotAvailable;

    public static void RequestATTPermission(string objectName, string callback) =>
        Log.Warning("RequestATTPermission is only works on iOS version 14");
}
