namespace Quendral3D.Game.Social;

/// <summary>One statistic of a profile; a dash stands in until it has a value.</summary>
public sealed class ProfileStatItem : Well
{
    private readonly Label _statValue;

    public ProfileStatItem(string statName, Sprite icon)
    {
        Name = statName;
        Children =
        [
            new Picture(icon) { Box = (0, 135, 170, 170) },
            _statValue = new Lettering("–", TextSize.Heading) { Box = (0, -15, 440, 140) },
            new BodyText(statName, TextSize.Small) { Box = (0, -160, 450, 150) },
        ];
    }

    public string Value { get => _statValue.Text; set => _statValue.Text = value; }
}
