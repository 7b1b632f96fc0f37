namespace Quendral3D.Game.Puzzle;

/// <summary>The tray: a row of slots that faces the camera, and the animations of the items in it.</summary>
public sealed class MatchPoint : Node3D
{
    public const float SlotPitch = 1.2f;

    /// <summary>The size of a seated item relative to its size on the board.</summary>
    public const float SeatedScale = 0.6f;

    private const float Height = 2.8f;
    private const float AuthoredWidth = 9.004f;
    private const float PreviewSeconds = 0.28f, ShiftPreviewSeconds = 0.2f, ShiftMergeSeconds = 0.1f;
    private const float MergeSeconds = 0.2f, HideSeconds = 0.1f, ResetSeconds = 0.2f;
    private const float HiddenScale = 0.01f;
    private const int PreviewTweens = 5;
    private const int LastLevelWithoutCombo = 2;

    private static readonly Vector3 ResetAngle = new(0, 180, 0);

    private readonly List<Quendral> _quendrals = [];
    private Tween? _preview;
    private Tween? _shiftPreview;
    private Tween? _shiftMerge;
    private Tween? _merge;
    private Tween? _hide;
    private Tween? _reset;

    public MatchPoint(int slotCount)
    {
        LocalPosition = new Vector3(0, Height, 0);
        LocalEulerAngles = CameraFollowController.InitialCameraRotation;
        SlotRow = Add(new Node3D { Name = "SlotRow" });
        for (int id = 1; id <= slotCount; id++)
            _quendrals.Add(SlotRow.Add(new Quendral(id) { LocalPosition = Vector3.UnitX * (id - (slotCount + 1) / 2f) * SlotPitch }));
    }

    /// <summary>Raised when an item has landed in a slot.</summary>
    public event Action<Quendral>? ItemLanded;

    /// <summary>Raised when a level that has a combo is prepared.</summary>
    public event Action? ComboBarShown;

    public Node3D SlotRow { get; }

    /// <summary>The rotation in which a seated item shows the camera its front.</summary>
    public Quaternion SeatedRotation => Rotation * Rotations.Euler(ResetAngle);

    public IReadOnlyList<Quendral> GetQuendrals() => _quendrals;

    /// <summary>The held items with their slots, from left to right.</summary>
    public List<Seat> GetSeats()
    {
        List<Seat> seats = new(_quendrals.Count);
        foreach (var slot in _quendrals)
        {
            if (slot.HoldingPairMatchItem is { } item)
                seats.Add(new Seat(item, slot));
        }

        return seats;
    }

    public void PrepareMatchPointGameArea(int levelId, float gameAreaWidth)
    {
        SlotRow.LocalScale = new Vector3(gameAreaWidth / AuthoredWidth);
        if (levelId > LastLevelWithoutCombo)
            ComboBarShown?.Invoke();
    }

    public void PrepareMatchPoint()
    {
        StopAllSequences(complete: false);
        StartRotateSequence();
    }

    public void DestroyMatchPoint()
    {
        StopAllSequences(complete: false);
        // The handles know only the latest sequence of each kind, and overlapping picks run several.
        this.KillTweens();
        foreach (var slot in _quendrals)
            slot.HoldingPairMatchItem = null;
    }

    public void StartRotateSequence()
    {
        foreach (var slot in _quendrals)
            slot.HoldingPairMatchItem?.StartRotationSequence();
    }

    public void StopRotateSequence(bool complete)
    {
        foreach (var slot in _quendrals)
            slot.HoldingPairMatchItem?.StopRotationSequence(complete);
    }

    /// <summary>Flies an item into a slot, turning it the way the reference item faces.</summary>
    public void StartPreviewSequence(PairMatchItem item, PairMatchItem? reference, Quendral slot, float delay, Action? onComplete)
    {
        var anchor = slot.Position;
        _preview = Tween.Sequence(this, PreviewTweens).OnComplete(() => Land(slot, onComplete))
            .Insert(delay, item.SlideTo(anchor.X, PreviewSeconds))
            .Insert(delay, item.MoveYTo(anchor.Y, PreviewSeconds))
            .Insert(delay, item.MoveZTo(anchor.Z, PreviewSeconds))
            .Insert(delay, item.ScaleTo(item.InitialScale * SeatedScale, PreviewSeconds))
            .Insert(delay, reference is null ? item.RotateTo(SeatedRotation, PreviewSeconds) : TurnLike(item, reference));
    }

    /// <summary>Slides items aside to make room for one that is on its way.</summary>
    public void StartShiftPreviewSequence(List<Seat> seats, float delay, Action? onComplete) =>
        _shiftPreview = Slides(seats, delay, onComplete, ShiftPreviewSeconds, onlyStillHeld: false);

    /// <summary>Closes the gap of a merge. An item that a later pick has moved on is left to that pick.</summary>
    public void StartShiftMergeSequence(List<Seat> seats, float delay, Action? onComplete) =>
        _shiftMerge = Slides(seats, delay, onComplete, ShiftMergeSeconds, onlyStillHeld: true);

    public void StartMergeSequence(List<PairMatchItem> items, Vector3 mergePosition, float delay, Action? onComplete)
    {
        var sequence = Tween.Sequence(this, items.Count).OnComplete(onComplete);
        foreach (var item in items)
        {
            if (!item.IsDestroyed)
                sequence.Insert(delay, item.SlideTo(mergePosition.X, MergeSeconds).SetEase(Ease.InBack));
        }

        _merge = sequence;
    }

    public void StartHideSequence(List<PairMatchItem> items, float delay, Action? onComplete)
    {
        var sequence = Tween.Sequence(this, items.Count).OnComplete(onComplete);
        foreach (var item in items)
        {
            if (!item.IsDestroyed)
                sequence.Insert(delay, item.ScaleTo(HiddenScale, HideSeconds));
        }

        _hide = sequence;
    }

    [Named]
    public void StartResetSequence(IEnumerable<PairMatchItem> items, float delay, Action? onComplete)
    {
        var sequence = Tween.Sequence(this).OnComplete(onComplete);
        foreach (var item in items)
        {
            if (!item.IsDestroyed)
                sequence.Insert(delay, item.RotateTo(SeatedRotation, ResetSeconds));
        }

        _reset = sequence;
    }

    /// <summary>Slides home any item that the animations of overlapping picks have left beside its slot.</summary>
    public void Settle()
    {
        var sequence = Tween.Sequence(this, _quendrals.Count);
        foreach (var slot in _quendrals)
        {
            if (slot.HoldingPairMatchItem is { IsDestroyed: false } item && item.Position.X != slot.Position.X)
                sequence.Insert(0, item.SlideTo(slot.Position.X, ShiftMergeSeconds));
        }
    }

    public void StopAllSequences(bool complete)
    {
        StopPreviewSequence(complete);
        StopShiftPreviewSequence(complete);
        StopShiftMergeSequence(complete);
        StopRotateSequence(complete);
        StopResetSequence(complete);
        StopMergeSequence(complete);
        StopHideSequence(complete);
    }

    public void StopPreviewSequence(bool complete) => _preview?.Kill(complete);

    public void StopShiftPreviewSequence(bool complete) => _shiftPreview?.Kill(complete);

    public void StopShiftMergeSequence(bool complete) => _shiftMerge?.Kill(complete);

    public void StopResetSequence(bool complete) => _reset?.Kill(complete);

    public void StopMergeSequence(bool complete) => _merge?.Kill(complete);

    public void StopHideSequence(bool complete) => _hide?.Kill(complete);

    private Sequence Slides(List<Seat> seats, float delay, Action? onComplete, float seconds, bool onlyStillHeld)
    {
        var sequence = Tween.Sequence(this, seats.Count).OnComplete(onComplete);
        foreach (var seat in seats)
        {
            if (!seat.Item.IsDestroyed && (!onlyStillHeld || seat.Quendral.HoldingPairMatchItem == seat.Item))
                sequence.Insert(delay, seat.Item.SlideTo(seat.Quendral.Position.X, seconds));
        }

        return sequence;
    }

    // The reference spins meanwhile, so its rotation is read anew at every update.
    private static Tween TurnLike(PairMatchItem item, PairMatchItem reference) =>
        Tween.Value(item, (item, reference), 0, 1, PreviewSeconds,
            static (pair, progress) => pair.item.Rotation = Quaternion.Lerp(pair.item.Rotation, pair.reference.Rotation, progress));

    private void Land(Quendral slot, Action? onComplete)
    {
        ItemLanded?.Invoke(slot);
        onComplete?.Invoke();
    }
}
