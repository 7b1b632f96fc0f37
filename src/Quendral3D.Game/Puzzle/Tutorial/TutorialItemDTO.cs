namespace Quendral3D.Game.Puzzle;

/// <summary>One item of a tutorial level's fixed board.</summary>
public sealed class TutorialItemDTO
{
    public int pairMatchItemId;
    public PairMatchItemTypes pairMatchItemType;
    public PointDTO itemPosition;

    /// <summary>Degrees.</summary>
    public PointDTO itemRotation;

    public PointDTO itemScale;
}
