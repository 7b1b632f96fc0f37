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

/// <summary>One step of a tutorial: the item that the hand points at.</summary>
public sealed class TutorialStepDTO
{
    /// <summary>From 1, without gaps.</summary>
    public int tutorialStepNumber;

    public int pairMatchItemId;
    public bool showHand;
}
