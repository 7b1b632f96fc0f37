namespace Quendral3D.Game.Theme;

/// <summary>A row of tabs in a groove, of which one is raised. It suits any size.</summary>
public class Tabs : Shape
{
    private const float PressedSeconds = 0.2f;

    private static readonly Color IdleText = Color.Hex(0xa9bdf0);

    private readonly List<(ClickButton Button, Shape Face, Lettering Label)> _tabs = [];
    private Tween? _pressedTween;

    public Tabs(params string[] titles) : base(Styles.Groove with { Radius = 0.32f })
    {
        Size = new Vector2(1700, 220);
        foreach (var (index, title) in titles.Index())
        {
            var face = new Shape(Styles.Button(Palette.Yellow)) { Anchor = Anchor.Fill };
            var label = new Lettering(title) { Anchor = Anchor.Area(0.06f, 0.28f, 0.94f, 0.8f) };
            var anchor = Anchor.Area((float)index / titles.Length, 0, (index + 1f) / titles.Length, 1);
            _tabs.Add((Add(new ClickButton { Anchor = anchor, OnClick = () => Choose(index), Children = [face, label] }), face, label));
        }
    }

    /// <summary>Setting it does not call <see cref="OnSelected"/>.</summary>
    public int Selected { get; set; }

    /// <summary>What every tab plays as it is pressed.</summary>
    public ClickSound Sound
    {
        get => _tabs[0].Button.Sound;
        init => _tabs.ForEach(tab => tab.Button.Sound = value);
    }

    /// <summary>Called when the player clicks a tab, even the raised one.</summary>
    public Action<int>? OnSelected { get; set; }

    /// <summary>The button of a tab, to hang a badge on or to disable.</summary>
    public Button this[int index] => _tabs[index].Button;

    public void SetTitle(int index, string title) => _tabs[index].Label.Text = title;

    protected override void Arrange()
    {
        for (int i = 0; i < _tabs.Count; i++)
        {
            var (button, face, label) = _tabs[i];
            button.Size = new Vector2(-0.1f * Rect.Height);
            face.Active = i == Selected;
            (label.Color, label.OutlineColor) =
                i == Selected ? (Color.White, Palette.Yellow.Shade(0.78f)) : (IdleText, Palette.Navy.Darken(0.4f));
        }
    }

    private void Choose(int index)
    {
        Selected = index;
        _pressedTween?.Kill(complete: true);
        _pressedTween = this[index].PunchScale(0.06f, PressedSeconds, vibrato: 4).Unscaled();
        OnSelected?.Invoke(index);
    }
}
