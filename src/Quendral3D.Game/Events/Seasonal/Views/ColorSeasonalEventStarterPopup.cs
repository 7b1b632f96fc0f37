/*
 * Turns the running event's tags into a row of coloured swatches, each with an example item and
 * the colour's name, and passes the row to the base constructor as the explanation in the dialog.
 */
namespace Quendral3D.Game.Events;

/// <summary>Announces a colour event, with the colours that score.</summary>
public sealed class ColorSeasonalEventStarterPopup() : SeasonalStarterPopup(Swatches())
{
    /// <summary>
    /// Static because it runs as an argument to the base constructor, before the instance can be
    /// used. An event without tags gives an empty row.
    /// </summary>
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
        // The first item with the tag stands for the whole colour; if there is none, the picture
        // gets a null icon.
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
