namespace Quendral3D.Game.Puzzle;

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
