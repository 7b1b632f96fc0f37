namespace Quendral3D.Workbench;

/// <summary>How busy the machine is, which every timed figure should be read beside.</summary>
internal static class LoadAverage
{
    private const string File = "/proc/loadavg";

    /// <summary>The number of processes waiting for a core, over the last minute; empty where the system does not say.</summary>
    public static string Now() => System.IO.File.Exists(File) ? System.IO.File.ReadAllText(File).Split(' ')[0] : "";
}
