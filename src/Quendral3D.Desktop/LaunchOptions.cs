namespace Quendral3D.Desktop;

/// <summary>How one launch of the game is set up.</summary>
public sealed record LaunchOptions
{
    public string DataFolder { get; init; } = Engine.DataFolder.DefaultPath;

    /// <summary>Pins all randomness, so that a run can be repeated.</summary>
    public int? Seed { get; init; }

    public string Version { get; init; } = typeof(LaunchOptions).Assembly.GetName().Version!.ToString(3);
}
