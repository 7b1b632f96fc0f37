namespace Quendral3D.Platform;

/// <summary>Shows web pages outside the game.</summary>
public interface IBrowser
{
    /// <summary>The address last opened, if any.</summary>
    string? LastOpened { get; }

    void Open(string url);
}
