/*
 * Casts doubt on a colour tag by painting the model small from the contact sheets' views, sorting
 * each opaque pixel into a tag with Classify and weighing the commonest against the tag given.
 * Doubt returns a line for a mismatch and null otherwise.
 */
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using SkiaSharp;

namespace Quendral3D.Workbench.Items;

/// <summary>Compares a kind's colour tag with the colours that its model shows.</summary>
internal static class ColourCheck
{
    private const int SamplePixels = 32;
    private const float DominantShare = 0.4f;
    private const float TooPlainForRainbow = 0.6f;

    /// <summary>What is plainly wrong with the tag, or null.</summary>
    public static string? Doubt(Model model, PairMatchTags tag)
    {
        // Four bytes make a pixel. Unlit paint keeps shading out of the colours, and see-through
        // pixels are dropped.
        var seen = ContactSheets.Views.SelectMany(view => ModelPainter.Paint(model, view, SamplePixels, lit: false).Chunk(4))
            .Where(rgba => rgba[3] == byte.MaxValue).Select(rgba => Classify(new SKColor(rgba[0], rgba[1], rgba[2]))).ToList();
        // Without pixels MaxBy would throw; tags numbered above Ranbow go unjudged.
        if (seen.Count == 0 || tag > PairMatchTags.Ranbow)
            return null;

        var (top, count) = seen.CountBy(colour => colour).MaxBy(entry => entry.Value);
        float share = count / (float)seen.Count;
        // Classify never gives Ranbow, so that tag is judged by plainness alone. Otherwise, with
        // 500 of 1,000 pixels red, a Pink tag is doubted below 250 pink ones.
        bool isWrong = tag == PairMatchTags.Ranbow
            ? share > TooPlainForRainbow
            : share > DominantShare && seen.Count(c => c == tag) < count / 2;
        return isWrong ? $"{model.Name} is tagged {tag} but is {share * 100:0}% {top}" : null;
    }

    /// <summary>The tag whose colour a player would give this pixel.</summary>
    public static PairMatchTags Classify(SKColor colour)
    {
        colour.ToHsv(out float hue, out float saturation, out float value);
        // The first match wins, so dark and pale colours are settled before hue. Hue 30 at
        // saturation 80 is Brown at value 60 but Orange at 90; hues from 342 round to 12 fall
        // through to Pink or Red.
        return (hue, saturation, value) switch
        {
            (_, < 45, < 30) or (_, _, < 15) => PairMatchTags.Black,
            (_, < 22, > 90) => PairMatchTags.White,
            (_, < 18, _) or ( > 190 and < 250, < 33, < 90) => PairMatchTags.Grey,
            ( >= 12 and < 50, < 56, > 65) => PairMatchTags.Tan,
            ( >= 12 and < 42, _, < 80) => PairMatchTags.Brown,
            ( >= 12 and < 40, _, _) => PairMatchTags.Orange,
            ( >= 40 and < 66, _, _) => PairMatchTags.Yellow,
            ( >= 66 and < 180, _, _) => PairMatchTags.Green,
            ( >= 180 and < 252, _, _) => PairMatchTags.Blue,
            ( >= 252 and < 300, _, _) => PairMatchTags.Purple,
            ( >= 300 and < 342, _, _) or (_, < 50, _) => PairMatchTags.Pink,
            _ => PairMatchTags.Red,
        };
    }
}
