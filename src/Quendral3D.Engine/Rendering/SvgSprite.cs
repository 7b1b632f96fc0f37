/*
 * Turns SVG text into a recorded Skia picture on first use, then measures and replays that
 * recording at whatever size is asked. A picture that cannot be read counts as missing: it
 * measures one by one and paints nothing.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quendral3D.Engine;

/// <summary>Vector art, parsed when it is first measured or drawn.</summary>
internal sealed class SvgSprite(string name, Func<string> readSvg) : Sprite
{
    /// <summary>
    /// Shared by all instances, so sprites parse one at a time.
    /// </summary>
    private static readonly Lock Parsing = new();

    /// <summary>
    /// Lazy keeps a null result too, so a failed picture is neither read nor logged again.
    /// </summary>
    private readonly Lazy<SKPicture?> _picture = new(() => Parse(name, readSvg));

    [Hook]
    public bool IsMissing => Picture is null;

    public override Vector2 NaturalSize =>
        Picture is { } picture ? new Vector2(picture.CullRect.Width, picture.CullRect.Height) : Vector2.One;

    private SKPicture? Picture => _picture.Value;

    public override string ToString() => name;

    internal override void Paint(SKCanvas canvas, int width, int height)
    {
        if (Picture is not { } picture)
            return;

        // Each axis scales by itself: a 200 by 100 picture painted into 100 by 100 gets 0.5 and 1.
        canvas.Scale(width / NaturalSize.X, height / NaturalSize.Y);
        canvas.DrawPicture(picture);
    }

    private static SKPicture? Parse(string name, Func<string> readSvg)
    {
        try
        {
            // Recorded anew, so that the parsed document, which is many times larger, can go.
            using var turn = Parsing.EnterScope();
            using var svg = SKSvg.CreateFromSvg(readSvg());
            if (svg.Picture is not { } parsed)
                return null;

            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception problem) when (problem is IOException or XmlException)
        {
            Log.Error($"Cannot load the picture \"{name}\": {problem.Message}");
            return null;
        }
    }
}
