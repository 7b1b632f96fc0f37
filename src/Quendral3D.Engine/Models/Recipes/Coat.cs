using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quendral3D.Engine.Models;

/// <summary>How a part is coloured: plain, in bands, or with a fade.</summary>
internal sealed partial record Coat((Color Color, float Weight)[] Bands, char Axis = ' ', bool Fades = false)
{
    /// <summary>The colour name that leaves a part, or a band of it, out.</summary>
    private const string NoColor = "none";

    /// <summary>A triangle cut by the two lines of a band keeps at most five corners.</summary>
    private const int MaxPieceCorners = 5;

    public static readonly Coat Plain = new([(Color.White, 1)]);

    public bool IsInvisible => Bands.All(band => band.Color.A == 0);

    /// <summary>Reads such words as "red", "red3/white", "red/white:6a" and "red~gold"; null if the word is no colour.</summary>
    public static Coat? Parse(string text, Func<string, string> rename)
    {
        if (Whole().Match(text) is not { Success: true } whole)
            return null;

        List<(Color, float)> colors = [];
        foreach (string word in whole.Groups[1].Value.Split('/', '~'))
        {
            var band = Band().Match(word);
            string name = rename(band.Groups[1].Value);
            var color = Color.Clear;
            if (!band.Success || (name != NoColor && !RecipeColors.TryParse(name + band.Groups[2].Value, out color)))
                return null;
            colors.Add((color, band.Groups[3].Success ? float.Parse(band.Groups[3].ValueSpan, CultureInfo.InvariantCulture) : 1));
        }

        int count = whole.Groups[2].Success ? int.Parse(whole.Groups[2].ValueSpan, CultureInfo.InvariantCulture) : colors.Count;
        return new Coat(
            [.. Enumerable.Range(0, count).Select(index => colors[index % colors.Count])],
            whole.Groups[3].Success ? whole.Groups[3].Value[0] : ' ',
            text.Contains('~'));
    }

    /// <summary>Colours a shape in its own space, cutting its triangles where bands meet. A plain coat or a fade colours them in place.</summary>
    public List<Vertex> Apply(List<Vertex> triangles)
    {
        if (Bands.Length == 1)
            return Recoloured(triangles, _ => Bands[0].Color);

        var progress = Progress(triangles);
        if (Fades)
            return Recoloured(triangles, vertex => Fade(progress(vertex)));

        float total = Bands.Sum(band => band.Weight);
        List<Vertex> result = new(triangles.Count), rest = new(MaxPieceCorners), piece = new(MaxPieceCorners);
        for (int index = 0; index < triangles.Count; index += 3)
        {
            rest.Clear();
            rest.AddRange(triangles[index], triangles[index + 1], triangles[index + 2]);
            Cut(rest, piece, progress, total, result);
        }

        return result;
    }

    private static List<Vertex> Recoloured(List<Vertex> triangles, Func<Vertex, Color> colorOf)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(triangles))
            vertex = vertex with { Color = colorOf(vertex) };
        return triangles;
    }

    private Color Fade(float progress)
    {
        float place = Math.Clamp(progress, 0, 1) * (Bands.Length - 1);
        int index = Math.Min((int)place, Bands.Length - 2);
        return Color.Lerp(Bands[index].Color, Bands[index + 1].Color, place - index);
    }

    private Func<Vertex, float> Progress(List<Vertex> triangles)
    {
        var (min, max) = Bounds.Of(triangles);
        Func<Vertex, float> Across(int axis) => vertex => (vertex.Position[axis] - min[axis]) / Math.Max(max[axis] - min[axis], 1e-6f);
        var along = triangles.Exists(vertex => vertex.Along > 0) ? vertex => vertex.Along : Across(1);
        float turn = Bands.Distinct().Count() / (float)Bands.Length;
        return Axis switch
        {
            'x' or 'y' or 'z' => Across(Axis - 'x'),
            'a' => vertex => vertex.Around,
            's' => vertex => along(vertex) + vertex.Around * turn,
            _ => along,
        };
    }

    /// <summary>Splits one triangle into its bands; both lists are scratch space, and the triangle is in the first.</summary>
    private void Cut(List<Vertex> rest, List<Vertex> piece, Func<Vertex, float> progress, float total, List<Vertex> result)
    {
        const float Slack = 1e-4f;
        float low = progress(rest[0]), high = low, end = 0;
        for (int corner = 1; corner < rest.Count; corner++)
            (low, high) = (Math.Min(low, progress(rest[corner])), Math.Max(high, progress(rest[corner])));
        for (int index = 0; ; index++)
        {
            var (color, weight) = Bands[index % Bands.Length];
            end += weight / total;
            bool isLast = end >= high - Slack;
            if (!isLast && end <= low + Slack)
                continue;

            if (color.A > 0)
                Polygons.AddFan(result, isLast ? rest : Polygons.Clip(rest, new Beyond(progress, end, -1), piece), color);
            if (isLast)
                return;
            (rest, piece) = (Polygons.Clip(rest, new Beyond(progress, end, 1), piece), rest);
        }
    }

    /// <summary>How far a vertex's progress lies past a band's end, or, with a side of -1, short of it.</summary>
    private readonly record struct Beyond(Func<Vertex, float> Progress, float End, int Side) : IVertexMeasure
    {
        public float Of(in Vertex vertex) => Side > 0 ? Progress(vertex) - End : End - Progress(vertex);
    }

    [GeneratedRegex(@"^([^:]+)(?::([1-9]\d?)?([xyzas])?)?$")]
    private static partial Regex Whole();

    [GeneratedRegex(@"^(#[0-9a-fA-F]+|[a-z]+)([+-]*)([1-9]\d?(?:\.\d+)?)?$")]
    private static partial Regex Band();
}
