namespace Quendral3D.Game.Puzzle;

/// <summary>One step of a tutorial: the item that the hand points at.</summary>
public sealed class TutorialStepDTO
{
    /// <summary>From 1, without gaps.</summary>
    public int tutorialStepNumber;

    public int pairMatchItemId;
    public bool showHand;
}
