/*
 * Shows the hammer count that the user controller owns, and keeps no count of its own. A change
 * event redraws the slots unless the bar is frozen. For an animated pick-up, the bar is frozen and
 * CollectBonus called before the count is raised; Fly then sends a pooled hammer to its slot, and
 * the landing unfreezes the bar and redraws it.
 */
namespace Quendral3D.Legacy;

/// <summary>The player's collected hammers, up to three, with the flight of a new one into its slot.</summary>
[Named]
public sealed class BonusBarUI : Shape
{
    private const int MaxHammers = 3;
    private const float SlotSize = 38, SlotPitch = 44, HammerSize = 32;
    private const float PeakScale = 3.2f, EndScale = 1.25f, GrowSeconds = 0.2f, FlightSeconds = 1;
    private const float ShakeStrength = 0.18f, ShakeSeconds = 0.06f;
    private const string HammerArt = "arcade/hammer";

    private static readonly Color CollectedColor = Color.Hex(0x0f0b02), UncollectedColor = CollectedColor.WithAlpha(110 / 255f);

    private readonly (Picture Border, Picture Hammer)[] _slots;
    private readonly Pool<Picture> _collectItems = new(() => new Picture(HammerArt) { Size = new Vector2(HammerSize) });
    private readonly Element _collectItemParent = new() { Active = false };
    private Vector2[]? _borderPositions;
    private UserController? _user;
    /// <summary>
    /// While set, change events do not redraw, so a raised count does not fill the slot before the
    /// flying hammer lands.
    /// </summary>
    private bool _isFrozen;

    public BonusBarUI() : base(Styles.Button(Palette.Orange))
    {
        Size = new Vector2(MaxHammers * SlotPitch + 14, SlotSize + 16);
        _slots = [.. Enumerable.Range(0, MaxHammers).Select(AddSlot)];
        Add(_collectItemParent);
    }

    [Hook]
    public int ShownHammers => _slots.Count(slot => slot.Hammer.Active);

    private static int CollectedCount => Controllers.UserController.GetCollectedBonusCount();

    public void UpdateHammerImagesUI()
    {
        foreach (var (index, (border, hammer)) in _slots.Index())
        {
            // A count of 2 fills slots 0 and 1, and a count of zero or less fills none.
            hammer.Active = index < CollectedCount;
            border.Tint = hammer.Active ? CollectedColor : UncollectedColor;
        }
    }

    /// <summary>Notes where the slots are, as seen from the middle of the screen, where a flight starts.</summary>
    [Named]
    public void PrepareBonusBarUI() => _borderPositions = [.. _slots.Select(slot => slot.Border.WorldPosition)];

    [Named]
    public void SetBonusBarFreezeStatus(bool isFrozen) => _isFrozen = isFrozen;

    /// <summary>Flies a hammer into the first free slot. Call it before raising the count.</summary>
    [Named]
    public void CollectBonus()
    {
        // The count before the rise is also the index of the first free slot: with 1 collected,
        // the hammer flies to slot 1. A negative count is treated as 0.
        int slot = Math.Max(CollectedCount, 0);
        if (slot >= MaxHammers)
        {
            // With no free slot there is no flight, and so no landing to lift the freeze.
            _isFrozen = false;
            return;
        }

        _collectItemParent.Active = true;
        After(Wait.FixedUpdate, () => Fly(slot));
    }

    protected override void OnStart()
    {
        // Remembered so that OnDestroy unsubscribes from the same controller, and does nothing if
        // the bar never started.
        _user = Controllers.UserController;
        _user.OnCollectedBonusUpdated += OnCollectedBonusUpdated;
        // The event reports only changes, so the count as it stands must be drawn once here.
        UpdateHammerImagesUI();
    }

    protected override void OnDestroy() => _user?.OnCollectedBonusUpdated -= OnCollectedBonusUpdated;

    private (Picture, Picture) AddSlot(int index)
    {
        // Centres the row on the bar: the three slots lie at x = -44, 0 and 44.
        var place = new Vector2((index - (MaxHammers - 1) / 2f) * SlotPitch, 2);
        return (Add(new Picture(HammerArt) { Position = place, Size = new Vector2(SlotSize) }),
            Add(new Picture(HammerArt) { Position = place, Size = new Vector2(HammerSize) }));
    }

    private void OnCollectedBonusUpdated(int change)
    {
        if (!_isFrozen)
            UpdateHammerImagesUI();
    }

    private void Fly(int slot)
    {
        var border = _slots[slot].Border;
        var item = _collectItems.Take(_collectItemParent, hammer => (hammer.WorldPosition, hammer.Scale) = (Vector2.Zero, 0));
        // Growing takes 0.2 seconds and shrinking the other 0.8, so the scaling ends together with
        // the flight.
        Tween.Sequence(item).Append(item.ScaleTo(PeakScale, GrowSeconds)).Append(item.ScaleTo(EndScale, FlightSeconds - GrowSeconds));
        // Uses the slot's present position if PrepareBonusBarUI has not been called.
        item.FlyTo(_borderPositions?[slot] ?? border.WorldPosition, FlightSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            item.ReturnToPool();
            // A shake cut short could leave the border at an odd scale, so it is put back to 1
            // before the next.
            border.KillTweens();
            border.Scale = 1;
            border.ShakeScale(ShakeStrength, ShakeSeconds);
            _collectItemParent.Active = _isFrozen = false;
            UpdateHammerImagesUI();
        });
    }
}
