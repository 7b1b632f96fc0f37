namespace Quendral3D.Game.Data;

/// <summary>Keeps device ids out of the logs: the account password follows from the whole id.</summary>
internal static class DeviceIds
{
    private const int LoggedLength = 8;

    public static string ForLog(string id) => id[..Math.Min(id.Length, LoggedLength)];
}
