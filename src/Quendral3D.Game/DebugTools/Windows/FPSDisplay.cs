/*
 * Counts frames in Update and divides them by the real time since the last Reset. The base class
 * calls DrawContent in each LateUpdate, which puts the average into the label. Enabling the window
 * and pressing its button both start the count again.
 */
namespace Quendral3D.Game.DebugTools;

/// <summary>Shows the average frame rate since it was opened or reset.</summary>
public sealed class FPSDisplay : DebugUISimpleContainer
{
    private readonly Label _text = new("0", 22) { Anchor = Anchor.Left, Box = (25, 0, 42, 30) };
    private double _start;
    private double _addUpFrame;
    private long _frames;

    public FPSDisplay() : base("FPSDisplay")
    {
        Window.Add(_text);
        Window.Add(new Button
        {
            Anchor = Anchor.BottomRight,
            Box = (-30, 9, 52, 14),
            OnClick = Reset,
            Children = [new Shape(Styles.Candy(Palette.Blue)) { Anchor = Anchor.Fill }, new Label("reset", 10.5f) { Size = new(52, 16) }],
        });
    }

    /// <summary>Frames a second, and never more than the game aims for.</summary>
    public int Average
    {
        get
        {
            // Frames are counted but the gaps between them are timed, hence one less: 61 frames in
            // one second give 60. The tests before it give 0 straight after a reset and avoid a
            // division by zero.
            int average = _frames < 1 || _addUpFrame <= 0 ? 0 : Maths.RoundToInt((_frames - 1) / _addUpFrame);
            return Runtime.TargetFrameRate > 0 ? Math.Min(average, Runtime.TargetFrameRate) : average;
        }
    }

    protected override Rect DefineWinRect(float width, float height) => new(0, height - 220, 117, 30);

    protected override void DrawContent() => _text.Text = $"{Average}";

    protected override void OnEnable()
    {
        base.OnEnable();
        Reset();
    }

    protected override void Update() => (_addUpFrame, _frames) = (Time.Real - _start, _frames + 1);

    /// <summary>
    /// Clearing _frames is enough to make Average 0; the next Update works out _addUpFrame afresh
    /// from _start.
    /// </summary>
    private void Reset() => (_start, _frames) = (Time.Real, 0);
}
