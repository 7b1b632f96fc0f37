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
    public List<Seat> GetSeats() =>
        [.. _quendrals.Where(slot => slot.HoldingPairMatchItem is not null).Select(slot => new Seat(slot.HoldingPairMatchItem!, slot))];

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
        _preview = Play(delay, () => Land(slot, onComplete),
        [
            item.SlideTo(anchor.X, PreviewSeconds),
            item.MoveYTo(anchor.Y, PreviewSeconds),
            item.MoveZTo(anchor.Z, PreviewSeconds),
            item.ScaleTo(item.InitialScale * SeatedScale, PreviewSeconds),
            reference is null ? item.RotateTo(SeatedRotation, PreviewSeconds) : TurnLike(item, reference),
        ]);
    }

    /// <summary>Slides items aside to make room for one that is on its way.</summary>
    public void StartShiftPreviewSequence(IEnumerable<Seat> seats, float delay, Action? onComplete) =>
        _shiftPreview = Play(delay, onComplete, Slides(seats, ShiftPreviewSeconds));

    /// <summary>Closes the gap of a merge. An item that a later pick has moved on is left to that pick.</summary>
    public void StartShiftMergeSequence(IEnumerable<Seat> seats, float delay, Action? onComplete) =>
        _shiftMerge = Play(delay, onComplete,
            Slides(seats.Where(seat => seat.Quendral.HoldingPairMatchItem == seat.Item), ShiftMergeSeconds));

    public void StartMergeSequence(IEnumerable<PairMatchItem> items, Vector3 mergePosition, float delay, Action? onComplete) =>
        _merge = Play(delay, onComplete, Existing(items).Select(item => item.SlideTo(mergePosition.X, MergeSeconds).SetEase(Ease.InBack)));

    public void StartHideSequence(IEnumerable<PairMatchItem> items, float delay, Action? onComplete) =>
        _hide = Play(delay, onComplete, Existing(items).Select(item => item.ScaleTo(HiddenScale, HideSeconds)));

    [Named]
    public void StartResetSequence(IEnumerable<PairMatchItem> items, float delay, Action? onComplete) =>
        _reset = Play(delay, onComplete, Existing(items).Select(item => item.RotateTo(SeatedRotation, ResetSeconds)));

    /// <summary>Slides home any item that the animations of overlapping picks have left beside its slot.</summary>
    public void Settle() =>
        Play(0, null, Slides(GetSeats().Where(seat => seat.Item.Position.X != seat.Quendral.Position.X), ShiftMergeSeconds));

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

    private static IEnumerable<PairMatchItem> Existing(IEnumerable<PairMatchItem> items) => items.Where(item => !item.IsDestroyed);

    private static IEnumerable<Tween> Slides(IEnumerable<Seat> seats, float seconds) =>
        seats.Where(seat => !seat.Item.IsDestroyed).Select(seat => seat.Item.SlideTo(seat.Quendral.Position.X, seconds));

    // The reference spins meanwhile, so its rotation is read anew at every update.
    private static Tween TurnLike(PairMatchItem item, PairMatchItem reference) =>
        Tween.Value(item, 0, 1, PreviewSeconds, progress => item.Rotation = Quaternion.Lerp(item.Rotation, reference.Rotation, progress));

    private void Land(Quendral slot, Action? onComplete)
    {
        ItemLanded?.Invoke(slot);
        onComplete?.Invoke();
    }

    private Sequence Play(float delay, Action? onComplete, IEnumerable<Tween> tweens)
    {
        var sequence = Tween.Sequence(this).OnComplete(onComplete);
        foreach (var tween in tweens)
            sequence.Insert(delay, tween);
        return sequence;
    }
}
