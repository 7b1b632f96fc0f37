namespace Quendral3D.Platform;

/// <summary>How long to wait for the connection, and for the whole call.</summary>
public readonly record struct HttpTimeouts(int ConnectSeconds, int TotalSeconds)
{
    public static HttpTimeouts Default => new(10, 15);
}
