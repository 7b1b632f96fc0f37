/*
 * Plays a timed explanation of the pass over a dark sheet that blocks the popup beneath. The parts
 * are built once in a table of start times; Show shrinks them to nothing and strings their growth
 * onto the fade-in sequence from the base class, and a tap fades the sheet out.
 */
namespace Quendral3D.Game.Progression;

/// <summary>Explains the pass in four pictures that pop up in turn, in fine units. A tap anywhere puts it away.</summary>
public sealed class BattlePassInfoPanel : FadingPanel
{
    private const float GrowSeconds = 0.4f;

    /// <summary>
    /// Seconds count from the end of the fade, not from the call to Show. The last entry, at 1.9,
    /// therefore starts growing at 0.2 + 1.9 = 2.1 and is full size at 2.5.
    /// </summary>
    private readonly (float Seconds, Element Part)[] _timeline =
    [
        (0, new Ribbon("Ruziv Udud", Palette.Purple) { Box = (0, 1480, 1300, 290) }),
        (0.4f, Drawing("outcome/win-stars", -450, 950)),
        (0.45f, Caption("Beat levels", -450, 610)),
        (0.6f, Arrow(130, 800, -35)),
        (0.8f, Drawing("icons/unlock", 470, 420)),
        (0.85f, Caption("Unlock prizes", 470, 80)),
        (1.05f, Arrow(-90, 230, -145)),
        (1.25f, Drawing("chests/gold-open", -450, -120)),
        (1.3f, Caption("Get rewards", -450, -460)),
        (1.65f, Drawing("battle-pass/pass", 0, -880)),
        (1.7f, new Lettering("Activate Ruziv Udud for more!", TextSize.Body) { Box = (0, -1230, 1800, 150), Color = Palette.Yellow }),
        (1.9f, Caption("Tap to continue", 0, -1560)),
    ];

    /// <summary>
    /// One button fills the sheet and holds the parts as its children. A pressed scale of 1 keeps
    /// the whole picture from shrinking under the finger.
    /// </summary>
    public BattlePassInfoPanel() => Add(new ClickButton
    {
        Anchor = Anchor.Fill,
        PressedScale = 1,
        OnClick = OnHideBattlePassInfoButtonClicked,
        Children = [.. _timeline.Select(entry => entry.Part)],
    });

    public void Show()
    {
        var sequence = FadeIn();
        foreach (var (seconds, part) in _timeline)
        {
            // Reset on every showing, since the parts keep the full size they reached last time.
            part.Scale = 0;
            sequence.Insert(FadeSeconds + seconds, part.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack));
        }
    }

    private static Element Drawing(Sprite sprite, float x, float y) => new()
    {
        Position = new(x, y),
        Children = [new Rays { Size = new(860), Alpha = 0.45f }, new Picture(sprite) { Size = new(540) }],
    };

    private static Lettering Caption(string text, float x, float y) => new(text, TextSize.Body) { Box = (x, y, 900, 150) };

    private static Picture Arrow(float x, float y, float degrees) =>
        new("glyphs/arrow-right") { Box = (x, y, 240, 240), Rotation = degrees, Tint = Palette.Yellow };

    private void OnHideBattlePassInfoButtonClicked()
    {
        FadeOut();
    }
}
