/*
 * Draws the tray and tints it by how full it is. The constructor lays out one well per slot, in
 * slot order, and subscribes to the tray's events: a landing makes a well bounce, and a level with
 * a combo reveals the combo bar. Update polls the slots every frame and colours the wells from
 * them.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>The look of a tray: a cream bar with a well for each slot, which blushes as it fills up, and the combo bar below.</summary>
public sealed class TrayView : Element
{
    private const float Pitch = MatchPoint.SlotPitch * BoardView.WorldUnit;
    private const float BlushSeconds = 0.2f, PulsesPerSecond = 1.3f;

    private static readonly Color Alarm = Color.Hex(0xffa9b4);

    private static readonly ShapeStyle Body = new(Color.Hex(0xfffaf0), Color.Hex(0xffe9bf))
    {
        Radius = 0.24f,
        Outline = (Color.Hex(0x94622e), 0.022f),
        Lip = (Color.Hex(0xd9a562), 0.075f),
        Rim = (Color.White, 0.035f),
        Shadow = (Color.Hex(0x0a1045).WithAlpha(0.55f), 0.09f),
    };

    private static readonly ShapeStyle Well = new(Color.Hex(0xdfba82), Color.Hex(0xefd3a2))
    {
        Radius = 0.22f,
        Rim = (Color.Hex(0x94622e).WithAlpha(0.35f), 0.07f),
    };

    private readonly MatchPoint _tray;
    private readonly List<Shape> _wells = [];
    private readonly ComboBarUI _comboBar;
    private float _blush;

    public TrayView(MatchPoint tray, ComboCounter combo)
    {
        _tray = tray;
        Add(new Shape(Body) { Box = (0, -2, tray.GetQuendrals().Count * Pitch + 10, 61) });
        // Wells are added in slot order, which is what lets Bounce find one by slot id minus 1.
        foreach (var slot in tray.GetQuendrals())
            _wells.Add(Add(new Shape(Well) { Box = (slot.LocalPosition.X * BoardView.WorldUnit, 0, Pitch - 3.5f, 45) }));
        _comboBar = Add(new ComboBarUI(combo) { Y = Board.ComboBarOffset.Y * BoardView.WorldUnit });
        _comboBar.HideComboBar();
        tray.ItemLanded += Bounce;
        tray.ComboBarShown += _comboBar.ShowComboBar;
    }

    protected override void Update()
    {
        var slots = _tray.GetQuendrals();
        // The last two slots stand for the fill level, which holds while items are seated from the
        // left without gaps. At least two slots are needed.
        bool isFull = slots[^1].HoldingPairMatchItem is not null, isNearlyFull = slots[^2].HoldingPairMatchItem is not null;
        // Unscaled time keeps the blush moving at any time scale; a frame of 0.02 s shifts it by
        // 0.1.
        _blush = Maths.MoveTowards(_blush, isFull ? 1 : 0, Time.UnscaledDelta / BlushSeconds);
        // Swings between 0.2 and 1, and is 0 while the second-last slot is empty. Only the last
        // well shows it.
        float pulse = isNearlyFull ? 0.6f + 0.4f * (float)Math.Sin(Time.Unscaled * PulsesPerSecond * Math.Tau) : 0;
        for (int i = 0; i < _wells.Count; i++)
            _wells[i].Tint = Color.Lerp(Color.White, Alarm, i == _wells.Count - 1 ? Math.Max(_blush, pulse) : _blush);
    }

    private void Bounce(Quendral slot)
    {
        var well = _wells[slot.QuendralId - 1];
        // Finishing the previous punch first puts the well back at rest, so quick landings do not
        // add up to a lasting shift.
        well.KillTweens(complete: true);
        well.PunchPosition(new Vector2(0, -2.5f), 0.2f, vibrato: 5);
    }
}
