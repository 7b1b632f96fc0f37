namespace Quendral3D.Game.Puzzle;

public sealed partial class PairMatchController
{
    private const float CastDistance = 40, CastRadius = 0.02f;

    /// <summary>In screen widths. Lifting an item can carry its edge out from under a finger that has hardly moved.</summary>
    private const float SteadyFinger = 0.012f;

    private bool _isPairMatchItemDetecting;
    private PairMatchItem? _selectedPairMatchItem;
    private Vector2 _highlightedAt;

    /// <summary>The item lifted under the finger.</summary>
    public PairMatchItem? HighlightedPairMatchItem { get; private set; }

    public void StartDetectPairMatchItem()
    {
        if (_isPairMatchItemDetecting)
            return;

        _isPairMatchItemDetecting = true;
        OnDetectPairMatchItem();
    }

    /// <summary>Moves the highlight to the item under the finger.</summary>
    public void OnDetectPairMatchItem()
    {
        if (!IsPairMatchActive)
            return;

        var found = DetectPairMatchItem();
        if (found == HighlightedPairMatchItem)
            return;

        if (HighlightedPairMatchItem is { IsDestroyed: false } left)
            HideHighlightPairMatchItem(left);
        (HighlightedPairMatchItem, _highlightedAt) = (found, Input.Touch.Position);
        if (found is not null)
            ShowHighlightPairMatchItem(found);
    }

    /// <summary>Picks the highlighted item, if there is one.</summary>
    public void StopDetectPairMatchItem()
    {
        if (EndTouch() is not { } item)
            return;

        _selectedPairMatchItem = item;
        PickPairMatchItem(item);
    }

    /// <summary>Ends the touch without a pick: the highlighted item drops back.</summary>
    public void CancelDetectPairMatchItem()
    {
        if (EndTouch() is { } item)
            HideHighlightPairMatchItem(item);
    }

    public PairMatchItem? DetectPairMatchItem()
    {
        if (!_isPairMatchItemDetecting)
            return null;

        var finger = Input.Touch.Position;
        bool isSteady = Vector2.Distance(finger, _highlightedAt) <= SteadyFinger * Screen.Width;
        return isSteady && HighlightedPairMatchItem is { IsDestroyed: false } held ? held : FindItemAt(finger);
    }

    /// <summary>The item that a touch at a screen point would lift: the one drawn there, or else one whose hull is there.</summary>
    public PairMatchItem? FindItemAt(Vector2 screenPoint)
    {
        var ray = _gameCamera.ScreenPointToRay(screenPoint);
        if (Physics.Raycast(ray, CastDistance, LayerMask.Of(BoardLayers.Blocker)) is not null)
            return null;

        return FindDrawnItem(ray) ?? Physics.SphereCast(ray, CastRadius, CastDistance, BoardLayers.Items)?.Body as PairMatchItem;
    }

    public void ShowHighlightPairMatchItem(PairMatchItem item)
    {
        item.Hold();
        item.StartPairMatchItemShowHighlightSequence();
        item.StartPairMatchItemShowOutlineSequence();
        OnPairMatchItemHighlighted?.Invoke();
    }

    public void HideHighlightPairMatchItem(PairMatchItem item)
    {
        item.Drop();
        item.StartPairMatchItemHideHighlightSequence();
        item.StartPairMatchItemHideOutlineSequence();
    }

    /// <summary>Gives the item that was under the finger, if any.</summary>
    private PairMatchItem? EndTouch()
    {
        var item = HighlightedPairMatchItem;
        (_isPairMatchItemDetecting, HighlightedPairMatchItem) = (false, null);
        return item is { IsDestroyed: false } ? item : null;
    }

    // A hull covers holes and hollows through which the player sees, and means, the item below.
    private PairMatchItem? FindDrawnItem(Ray ray)
    {
        (PairMatchItem? Item, float Distance) nearest = (null, CastDistance);
        foreach (var item in _instantiatedPairMatchItemList)
        {
            if (item is not { ActiveInHierarchy: true, IsColliderEnabled: true } || item.View.Raycast(ray) is not { } distance)
                continue;
            if (item == HighlightedPairMatchItem)
                return item;
            if (distance < nearest.Distance)
                nearest = (item, distance);
        }

        return nearest.Item;
    }
}
