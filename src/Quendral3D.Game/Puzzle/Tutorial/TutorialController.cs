/*
 * Walks through numbered tutorial steps, each of which may point the hand at a board item.
 * PrepareTutorial loads the data and must come before ShowTutorial, which subscribes to the
 * board's highlight event and starts the first step after a short delay. Each highlight then
 * advances one step, and when none is left the tutorial hides and unsubscribes itself.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>Points a hand at one item of a lesson after another, moving on at every touch of an item. It never blocks the player.</summary>
public sealed partial class TutorialController
{
    private const float FirstStepDelaySeconds = 0.36f;
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 0.32f;

    private static readonly Vector3 HandMoveOffset = new(0.25f, 1, -0.45f);

    private readonly PairMatchController _board;
    private readonly Camera _camera;
    private readonly Dictionary<int, TutorialStepDTO> _tutorialStepsDict = [];
    private List<TutorialItemDTO> _tutorialPairMatchItems = [];
    private int _currentTutorialStep;

    /// <summary>Where the fingertip is, in screen pixels; null while the hand is hidden.</summary>
    public Vector2? HandPosition => _hand.ActiveInHierarchy ? _hand.ScreenPosition : null;

    public void PrepareTutorial(List<TutorialItemDTO> tutorialItems, List<TutorialStepDTO> tutorialSteps)
    {
        HideTutorial();
        _currentTutorialStep = 0;
        _tutorialPairMatchItems = tutorialItems;
        _tutorialStepsDict.Clear();
        // When two steps share a number, the first one wins.
        foreach (var step in tutorialSteps)
            _tutorialStepsDict.TryAdd(step.tutorialStepNumber, step);
    }

    public void ShowTutorial()
    {
        // A second call while showing would subscribe the handler twice, and each touch would then
        // skip a step.
        if (Active)
            return;

        Active = true;
        _board.OnPairMatchItemHighlighted += ProcessNextTutorialStep;
        ShowCaption();
        After(FirstStepDelaySeconds, ProcessNextTutorialStep);
    }

    public void HideTutorial()
    {
        _board.OnPairMatchItemHighlighted -= ProcessNextTutorialStep;
        HideHand();
        Active = false;
    }

    private void ProcessNextTutorialStep()
    {
        HideHand();
        // The counter rises before the lookup: with steps 1 and 2, successive calls show 1, show
        // 2, then hide. The count serves as the highest number, so numbering has to run from 1
        // without gaps.
        while (_currentTutorialStep < _tutorialStepsDict.Count)
        {
            if (_tutorialStepsDict.TryGetValue(++_currentTutorialStep, out var step))
            {
                ShowStep(step);
                return;
            }
        }

        HideTutorial();
    }

    private void ShowStep(TutorialStepDTO step)
    {
        // A step without a hand still uses up one touch.
        if (!step.showHand)
            return;

        // The item's own height is ignored: an item at x 2, z 3 puts the hand at (2.25, 1, 2.55).
        if (_tutorialPairMatchItems.Find(item => item.pairMatchItemId == step.pairMatchItemId) is { itemPosition: var place })
            StartTutorialSequence(new Vector3(place.x, 0, place.z) + HandMoveOffset);
        else
            Log.Error($"Tutorial step {step.tutorialStepNumber} points at no item.");
    }

    private void StartTutorialSequence(Vector3 position)
    {
        _hand.Active = true;
        _hand.ScreenPosition = _camera.WorldToScreen(position);
        // A pulse that was killed midway can leave the scale above 1.
        _hand.Scale = 1;
        _hand.ScaleTo(PulseScale, PulseSeconds).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    private void HideHand()
    {
        // The pulse loops forever, so it has to be killed here.
        _hand.KillTweens();
        _hand.Active = false;
    }
}
