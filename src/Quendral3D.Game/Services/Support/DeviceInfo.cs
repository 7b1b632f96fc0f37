using System.Runtime.InteropServices;

namespace Quendral3D.Game.Services;

/// <summary>How the device and the game describe themselves to support and to the churn model.</summary>
internal static class DeviceInfo
{
    public const string ProductName = "Quendral 3D";
    public const string ApplicationId = "com.vesk.quendral3d";

    public static string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Tells devices apart without giving away the whole device id, from which the account password follows.</summary>
    public static string PublicId => DeviceIds.ForLog(Controllers.UserController.GetDeviceUniqueId());
}
