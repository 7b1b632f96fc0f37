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

/// <summary>One item of a saved board.</summary>
public sealed class ProgressItem
{
    public PairMatchItemTypes PairMatchItemType;
    public bool IsActivated;

    /// <summary>The tray slot that holds the item, or 0 when it lies on the board.</summary>
    public int QuendralId;

    public PointDTO ItemPosition;

    /// <summary>Degrees, each from 0 up to 360.</summary>
    public PointDTO ItemRotation;

    public PointDTO ItemScale;
}
