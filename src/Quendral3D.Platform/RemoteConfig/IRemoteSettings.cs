namespace Quendral3D.Platform;

/// <summary>A few whole numbers served from outside the game that may change at any time.</summary>
public interface IRemoteSettings
{
    event Action? Updated;

    int GetInt(string key, int fallback);
}
