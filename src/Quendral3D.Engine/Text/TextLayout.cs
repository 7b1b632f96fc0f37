/*
 * Breaks a parsed text into lines, shrinks it until it fits its room, and answers where its pieces
 * and links lie. The constructor repeats BreakLines and Measure at smaller sizes, and cuts plain
 * text that still overflows. Place turns the finished lines into positions, which both painting
 * and link lookup use. Of shares layouts between equal requests through a static cache.
 */
using System.Globalization;

namespace Quendral3D.Engine;

/// <summary>A text broken into lines and shrunk to its room, ready to be baked like any other sprite.</summary>
internal sealed partial class TextLayout : Sprite
{
    private const float LinePitchInEms = 1.22f;
    private const float BaselineInEms = 0.87f;
    private const float SmallestShare = 0.5f;
    private const float SmallestPlainShare = 0.7f;
    private const float ShrinkStep = 0.95f;
    private const int CacheLimit = 2000;

    private static readonly Dictionary<TextRequest, TextLayout> Cache = [];

    private readonly float _em;
    private readonly List<List<TextPiece>> _lines;

    private TextLayout(TextRequest request)
    {
        Request = request;
        var pieces = RichText.Parse(request);
        // The first matching arm wins, so KeepsSize beats the wrap rule, and only for plain text.
        // Unwrapped plain text of size 20 may shrink to 14: it goes 19, 18.05 and so on to 14.70,
        // and the next step, 13.97, is raised to 14.
        float smallest = request.FontSize * request switch
        {
            { Plain: true, KeepsSize: true } => 1,
            { Plain: true, Wrap: false } => SmallestPlainShare,
            _ => SmallestShare,
        };
        for (_em = request.FontSize; ; _em = Math.Max(_em * ShrinkStep, smallest))
        {
            // Rich text keeps long words whole until the smallest size, so shrinking is tried
            // before splitting.
            _lines = BreakLines(pieces, splitLongWords: request.Plain || _em <= smallest);
            Measure();
            if (!Overflows || _em <= smallest)
                break;
        }

        if (Overflows && request.Plain)
            CutWithEllipsis();
    }

    public TextRequest Request { get; }

    /// <summary>The room the lines take, in units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size of the letters once they have been shrunk to fit.</summary>
    [Hook]
    public float FontSize => _em;

    /// <summary>
    /// The 0.1% of slack keeps rounding from counting as overflow.
    /// </summary>
    public bool Overflows => Size.X > Request.Room.X * 1.001f || Size.Y > Request.Room.Y * 1.001f;

    /// <summary>The room around <see cref="Size"/> that outlines, accents and descenders may reach into.</summary>
    public float Margin => _em * (0.35f + Request.OutlineWidth + Request.ShadowDrop);

    public override Vector2 NaturalSize => Size + new Vector2(2 * Margin);

    public float LastLineWidth => WidthOf(_lines[^1]);

    [Hook]
    public bool LacksGlyphs => _lines.Any(line => line.Any(piece => piece.Runs.Any(run => run.Glyphs.Contains((ushort)0))));

    public static TextLayout Of(TextRequest request)
    {
        // The check comes before the lookup, so a full cache is emptied even when the request is
        // known, and an equal request then gets a new instance.
        if (Cache.Count > CacheLimit)
            ForgetAll();
        return Cache.TryGetValue(request, out var known) ? known : Cache[request] = new TextLayout(request);
    }

    public static void ForgetAll() => Cache.Clear();

    /// <summary>The link at a point measured from the bottom left of <see cref="Size"/>.</summary>
    public string? LinkAt(Vector2 point) => LinkAreas().FirstOrDefault(link => link.Area.Contains(point)).Id;

    public Vector2 CenterOfLink(string id) => LinkAreas().First(link => link.Id == id).Area.Center;

    private static float ScaleOf(List<TextPiece> line) => line.Count == 0 ? 1 : line.Max(piece => piece.Look.Scale);

    private float WidthOf(IEnumerable<TextPiece> pieces) => pieces.Sum(piece => piece.WidthInEms) * _em;

    /// <summary>
    /// Each piece has its own area, so a link of several words has several. Place counts downwards
    /// from the top; subtracting from Size.Y turns that into a height above the bottom.
    /// </summary>
    private IEnumerable<(string Id, Rect Area)> LinkAreas() =>
        from placed in Place()
        where placed.Piece.Look.Link is not null
        select (placed.Piece.Look.Link,
            new Rect(placed.X, Size.Y - placed.Baseline - _em * 0.3f, placed.Piece.WidthInEms * _em, _em * LinePitchInEms));

    /// <summary>Each piece with its left edge and its baseline, measured from the top left.</summary>
    private IEnumerable<(TextPiece Piece, float X, float Baseline)> Place()
    {
        float top = 0;
        foreach (var line in _lines)
        {
            // Align values of 0, 1 and 2 put none, half or all of the free width before the line.
            // The product is a float, so halving loses nothing.
            float x = (Size.X - WidthOf(line)) * (int)Request.Align / 2, em = ScaleOf(line) * _em;
            foreach (var piece in line)
            {
                yield return (piece, x, top + em * BaselineInEms);
                x += piece.WidthInEms * _em;
            }

            top += em * LinePitchInEms;
        }
    }

    /// <summary>
    /// The last line counts one em instead of a full pitch: two lines of scale 1 at an em of 20 are
    /// (2.44 - 0.22) * 20 = 44.4 high.
    /// </summary>
    private void Measure() =>
        Size = new Vector2(_lines.Max(WidthOf), (_lines.Sum(ScaleOf) * LinePitchInEms - ScaleOf(_lines[^1]) * (LinePitchInEms - 1)) * _em);

    private List<List<TextPiece>> BreakLines(List<TextPiece> pieces, bool splitLongWords)
    {
        List<List<TextPiece>> lines = [[]];
        float room = Request.Wrap ? Request.Room.X : float.MaxValue;
        foreach (var piece in splitLongWords ? pieces.SelectMany(piece => WidthOf([piece]) > room ? Letters(piece) : [piece]) : pieces)
        {
            var line = lines[^1];
            if (piece.IsBreak)
            {
                lines.Add([]);
                continue;
            }

            if (!piece.IsSpace && line.Count > 0 && WidthOf(line) + piece.WidthInEms * _em > room)
            {
                // Pieces with no space between them, such as a coloured word and its comma, move down together.
                int wordStart = line.FindLastIndex(other => other.IsSpace) + 1;
                // Without a space to break at, an unsplit word stays and overflows, which makes
                // the constructor shrink further. When splitting, the tail is empty and the piece
                // starts a new line.
                if (wordStart > 0 || splitLongWords)
                    lines.Add(TakeTail(line, wordStart > 0 ? wordStart : line.Count));
            }

            lines[^1].Add(piece);
        }

        return lines;
    }

    /// <summary>
    /// Moves the pieces from start on into a new list. Spaces left at the end of the line are
    /// dropped, as they would count in its width and shift its alignment.
    /// </summary>
    private static List<TextPiece> TakeTail(List<TextPiece> line, int start)
    {
        var tail = line[start..];
        line.RemoveRange(start, tail.Count);
        while (line is [.., { IsSpace: true }])
            line.RemoveAt(line.Count - 1);
        return tail;
    }

    /// <summary>
    /// Goes by text element, so a letter stays together with its combining marks.
    /// </summary>
    private IEnumerable<TextPiece> Letters(TextPiece piece)
    {
        for (var letters = StringInfo.GetTextElementEnumerator(piece.Text); letters.MoveNext();)
            yield return RichText.Word(letters.GetTextElement(), piece.Look, Request.Weight);
    }

    private void CutWithEllipsis()
    {
        for (; _lines.Count > 1 && Size.Y > Request.Room.Y; Measure())
            _lines.RemoveAt(_lines.Count - 1);

        var ellipsis = RichText.Word("…", new TextLook(Request.Color, 1, false, null), Request.Weight);
        // The ellipsis stays last while letters before it are removed, and remains even if it
        // alone is too wide.
        var line = _lines[^1] = [.. _lines[^1].SelectMany(Letters), ellipsis];
        while (line.Count > 1 && WidthOf(line) > Request.Room.X)
            line.RemoveAt(line.Count - 2);
        Measure();
    }
}
