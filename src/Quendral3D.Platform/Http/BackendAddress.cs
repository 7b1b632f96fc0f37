namespace Quendral3D.Platform;

/// <summary>Addresses that come from the configuration, in which "{backend}" stands for the backend's origin.</summary>
public static class BackendAddress
{
    /// <summary>The full address, or null when it lies anywhere but on the backend.</summary>
    public static string? Resolve(string address, string backendUrl)
    {
        string url = address.Replace("{backend}", backendUrl);
        return url.StartsWith(backendUrl + "/", StringComparison.Ordinal) && Uri.TryCreate(url, UriKind.Absolute, out _) ? url : null;
    }
}
