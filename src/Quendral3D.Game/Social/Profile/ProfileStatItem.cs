namespace Quendral3D.Game.Social;

/// <summary>One statistic of a profile; a dash stands in until it has a value.</summary>
public sealed class ProfileStatItem : Well
{
    private const string NoValue = "–";

    private readonly Label _statValue;

    public ProfileStatItem(string statName, Sprite icon)
    {
        Name = statName;
        Children =
        [
            new Picture(icon) { Box = (0, 135, 170, 170) },
            _statValue = new Lettering(NoValue, TextSize.Heading) { Box = (0, -15, 440, 140) },
            new BodyText(statName, TextSize.Small) { Box = (0, -160, 450, 150) },
        ];
        ShowLook();
    }

    public string Value
    {
        get => _statValue.Text;
        set
        {
            _statValue.Text = value;
            ShowLook();
        }
    }

    // Outlined like the numbers, a lone dash would read as an empty box; plain and pale, it reads as "not known yet".
    private void ShowLook()
    {
        bool isKnown = _statValue.Text != NoValue;
        (_statValue.Color, _statValue.OutlineWidth, _statValue.ShadowDrop) =
            isKnown ? (Color.White, Lettering.Outline, Lettering.Shadow) : (Palette.Ink.WithAlpha(0.45f), 0, 0);
    }
}
