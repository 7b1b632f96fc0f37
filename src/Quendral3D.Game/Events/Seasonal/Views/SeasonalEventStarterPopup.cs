namespace Quendral3D.Game.Events;

/// <summary>Announces a seasonal event, once.</summary>
public abstract class SeasonalStarterPopup : Popup
{
    /// <param name="explanation">What stands between the story and the button, about 300 fine units high.</param>
    protected SeasonalStarterPopup(Element explanation)
    {
        var skin = new SEUIStyleController { VfxType = SEVfxType.FullScreen };
        var dialog = skin.NewDialog(height: 2400, OnCloseButtonClicked);
        explanation.Y = -370;
        Node[] parts =
        [
            skin.NewScene(),
            new SeasonalEventTimer { Y = 250 },
            skin.Swap(SkinParts.Story, new BodyText { Box = (0, 10, 1420, 300) }),
            explanation,
            new GameButton("Let's Go!") { Anchor = Anchor.Bottom, Y = 340, Size = GameButton.Large, OnClick = OnCloseButtonClicked },
        ];
        Interior = [skin, dialog.With(parts)];
    }
}

/// <summary>Announces an event in which every match scores, with the first step of its ladder.</summary>
public sealed class SeasonalEventStarterPopup() : SeasonalStarterPopup(new SeasonalEventProgressPanel(showTimer: false))
{
    protected override void ArrangePopup(PopupArgs popupArgs) => Find<SeasonalEventProgressPanel>()?.Init();
}

/// <summary>Announces a colour event, with the colours that score.</summary>
public sealed class ColorSeasonalEventStarterPopup() : SeasonalStarterPopup(Swatches())
{
    private static Row Swatches() =>
        new() { Spacing = 50, Children = [.. (Controllers.SeasonalEventController.GetEventTags() ?? []).Select(Swatch)] };

    private static Shape Swatch(PairMatchTags tag)
    {
        var color = tag switch
        {
            PairMatchTags.Red => Palette.Red,
            PairMatchTags.Blue => Palette.Blue,
            PairMatchTags.Green => Palette.Green,
            PairMatchTags.Yellow => Palette.Yellow,
            PairMatchTags.Orange => Palette.Orange,
            PairMatchTags.Purple => Palette.Purple,
            _ => Palette.Grey,
        };
        var example = Controllers.PairController.GetPairMatchItemConfigsByMatchTag(tag).FirstOrDefault();
        return new Shape(Styles.Button(color, radius: 0.22f))
        {
            Size = new(430, 390),
            Children =
            [
                new Shape(Styles.Candy(Palette.Cream))
                {
                    Box = (0, 55, 240, 240),
                    Children = [new Picture(example?.Icon) { Size = new(210) }],
                },
                new Lettering($"{tag}", TextSize.Caption) { Box = (0, -105, 380, 110), OutlineColor = color.Shade(0.75f) },
            ],
        };
    }
}
