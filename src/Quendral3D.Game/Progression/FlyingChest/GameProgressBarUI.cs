/*
 * Turns a level number into a step from 0 to 3 and dresses the strip for it: the fill, check marks
 * on passed steps and a pulse on the current item. Showing and hiding both stop running tweens
 * first, because the pulse loops forever and a late fade-out would switch a newly shown strip off.
 */
namespace Quendral3D.Game.Progression;

/// <summary>A strip that marks a level's place in a cycle of four, in canvas units: two plain steps, a hammer and a diamond.</summary>
public sealed class GameProgressBarUI : Element
{
    private const int HammerStep = 2;
    private const float FadeSeconds = 0.15f, PulseSeconds = 0.7f, PulseScale = 1.1f, FirstPulseScale = 1.15f;
    private const float PopScale = 0.01f, PopSeconds = 0.6f, PopDelaySeconds = 0.2f;

    /// <summary>
    /// X is a socket's place from the middle, Fill the share of the bar at that step: 0.454 of 186
    /// is about 84 units, just past the second socket.
    /// </summary>
    private static readonly (float X, float Fill)[] Steps = [(-76.5f, 0.182f), (-26, 0.454f), (25, 0.724f), (76.5f, 1)];

    private static readonly ShapeStyle Plate = new(Palette.Navy) { Radius = 0.5f, Outline = (Palette.Blue.Lighten(0.4f), 0.04f) };

    private readonly ProgressBar _fill = new() { Size = new(186, 13) };
    private readonly Picture _marker = NewItem("icons/star", 0);
    private readonly Picture _hammer = NewItem("icons/hammer", HammerStep);
    private readonly Picture _diamond = NewItem("icons/diamond", Steps.Length - 1);
    private readonly Picture[] _checkMarks = [.. Enumerable.Range(0, Steps.Length - 1).Select(step => NewItem("icons/check", step))];

    public GameProgressBarUI()
    {
        (Size, Active) = (new Vector2(200, 38), false);
        var sockets = Steps.Select(step => new Shape(Styles.Badge(Palette.Blue)) { Box = (step.X, 0, 29, 29) });
        Children = [new Shape(Plate) { Anchor = Anchor.Fill }, _fill, .. sockets, _marker, _hammer, _diamond, .. _checkMarks];
    }

    public void SetGameProgressBarUIStatus(bool status) => Active = status;

    public void ShowGameProgressUI(int levelId)
    {
        // Level 1 gives step 0, level 4 step 3 and level 5 step 0 again; levels below 1 count as
        // 1.
        int step = Math.Max(levelId - 1, 0) % Steps.Length;
        StopTweens();
        (Alpha, Active, _fill.Value) = (0, true, Steps[step].Fill);
        (_marker.Active, _marker.X, _hammer.Active) = (step < HammerStep, Steps[step].X, step <= HammerStep);
        foreach (var (index, mark) in _checkMarks.Index())
            mark.Active = index < step;

        // The star pulses on steps 0 and 1, the hammer on 2, the diamond on 3.
        var current = step < HammerStep ? _marker : step == HammerStep ? _hammer : _diamond;
        current.ScaleTo(step == 0 ? FirstPulseScale : PulseScale, PulseSeconds)
            .SetEase(Ease.InOutQuad).SetLoops(Tween.Forever, LoopType.Yoyo);
        if (step > 0)
        {
            // Only the newest mark pops in; older ones keep the scale of 1 that StopTweens gave
            // them.
            _checkMarks[step - 1].Scale = PopScale;
            _checkMarks[step - 1].ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).SetDelay(PopDelaySeconds);
        }

        this.FadeTo(1, FadeSeconds);
    }

    public void HideGameProgressUI()
    {
        StopTweens();
        // Stays active until the fade ends, which unscaled time lets happen even with the game
        // clock stopped.
        this.FadeTo(0, FadeSeconds).Unscaled().OnComplete(() => SetGameProgressBarUIStatus(false));
    }

    private static Picture NewItem(Sprite icon, int step) => new(icon) { Box = (Steps[step].X, 1, 21, 21) };

    private void StopTweens()
    {
        this.KillTweens();
        foreach (var item in Children.OfType<Picture>())
        {
            item.KillTweens();
            item.Scale = 1;
        }
    }
}
