namespace Quendral3D.Game.Puzzle;

/// <summary>A snapshot of an interrupted level, from which it can be resumed.</summary>
public sealed class Progress
{
    public int LevelId;
    public int RemainingSeconds;

    /// <summary>Server UTC seconds; 0 counts as just now.</summary>
    public int SaveTimestamp;

    public LevelTrackingStats LevelTrackingStats = new();

    /// <summary>Every item still in play, on the board or in the tray.</summary>
    public List<ProgressItem> ProgressItems = [];

    public LevelController.LevelType LevelType;
    public List<string> PowerUpsUsed = [];

    /// <summary>How often each of <see cref="PowerUpsUsed"/> was used.</summary>
    public List<int> PowerUpsUseCount = [];
}
