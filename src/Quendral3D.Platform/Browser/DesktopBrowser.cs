using System.ComponentModel;
using System.Diagnostics;

namespace Quendral3D.Platform;

/// <summary>Opens the backend's pages in the system's browser, and no other address: the shell would run whatever it is given.</summary>
/// <param name="launches">False only notes the address, for runs that nobody watches.</param>
public sealed class DesktopBrowser(string backendUrl, bool launches) : IBrowser
{
    public string? LastOpened { get; private set; }

    public bool Open(string url)
    {
        if (BackendAddress.Resolve(url, backendUrl) is not { } page || !Uri.TryCreate(page, UriKind.Absolute, out var address))
        {
            Log.Alert($"Did not open {url}, which is not a page of the backend.");
            return false;
        }

        LastOpened = page;
        return !launches || Launch(address);
    }

    private static bool Launch(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception problem)
        {
            Log.Alert($"No browser could open {address}: {problem.Message}");
            return false;
        }
    }
}
