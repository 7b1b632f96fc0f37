using System.Numerics;
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using SkiaSharp;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Finds models that a player could not tell apart at a glance in the heap: those that share their main colours and whose outlines
/// run close together from every side, however the toy is turned. Painted details barely count, since at the size of a toy in the
/// heap the eye sees the colours of the bulk and the outline first. Two toys painted in the very same shades read as one a little
/// sooner, so their outlines may lie a little further apart.
/// </summary>
internal static class Lookalikes
{
    /// <summary>Two models that share at least this part of their surface colours have the same main colours.</summary>
    public const float SameColours = 0.65f;

    /// <summary>Outlines whose edges lie no further apart than this, on average, in pixels of the outline picture, read as one.</summary>
    public const float SameOutline = 1.0f;

    /// <summary>Two models that share at least this part of their surface shades are painted alike, not only in the same colours.</summary>
    public const float SameShades = 0.75f;

    /// <summary>
    /// Models painted alike share at least this many shades, each on a good part of both: two toys in one or two shared shades are
    /// common, but several shades in the same shares make the same toy to the eye.
    /// </summary>
    private const int KinShadeCount = 3;

    /// <summary>A shade counts towards <see cref="KinShadeCount"/> where it covers at least this part of both models.</summary>
    private const float KinShadeShare = 0.02f;

    /// <summary>Models painted alike whose main colours are this close read as one with outlines up to <see cref="KinOutline"/> apart.</summary>
    private const float KinColours = 0.78f;

    /// <summary>How far apart the outlines of two models painted alike may run and still read as one, in pixels.</summary>
    public const float KinOutline = 1.4f;

    /// <summary>Outlines that share less of their joint area than this are far apart; their edges need not be measured.</summary>
    private const float LeastSharedArea = 0.45f;

    /// <summary>A toy in the heap at 540 × 960 is about 70 pixels; its outline reads at half that.</summary>
    private const int OutlinePixels = 32;

    private const int Pixels = OutlinePixels * OutlinePixels, Words = Pixels / 64;
    private const byte Covered = 128;

    /// <summary>Chamfer steps that approximate straight-line distance: three to a side, four to a corner.</summary>
    private const int Straight = 3, Diagonal = 4;

    /// <summary>The colours a player names at a glance, as the tags name them.</summary>
    private static readonly int ColourCount = (int)PairMatchTags.Purple + 1;

    /// <summary>A toy lies at any angle in the heap, so each side is also seen turned in the picture, in steps of 30°.</summary>
    private const int Turns = 12;

    /// <summary>Each channel of a shade in four steps: wine and red are two shades, two reds a little apart are one.</summary>
    private const int ShadeSteps = 4, ShadeCount = ShadeSteps * ShadeSteps * ShadeSteps;

    /// <summary>The sides of a toy that the heap shows: the front, both sides, the back, the top and the underside.</summary>
    private static readonly Quaternion[] Sides =
    [
        ModelPainter.Turn(10, 12), ModelPainter.Turn(95, 8), ModelPainter.Turn(-85, 8), ModelPainter.Turn(190, 10),
        ModelPainter.Turn(20, 80), ModelPainter.Turn(200, -70),
    ];

    /// <summary>A model as seen from one side.</summary>
    /// <param name="Mask">A bit for each covered pixel.</param>
    /// <param name="Edge">The covered pixels beside an uncovered one.</param>
    /// <param name="ToEdge">The distance from each pixel to the nearest edge pixel, in chamfer steps.</param>
    private sealed record View(ulong[] Mask, int[] Edge, int[] ToEdge);

    /// <summary>A model reduced to what the eye compares.</summary>
    /// <param name="Colours">The share of its visible surface in each colour, over all sides.</param>
    /// <param name="Shades">The same in finer steps of shade.</param>
    /// <param name="Sides">Each side as the catalogue shows it.</param>
    /// <param name="Poses">Each side at every turn, and its mirror image, since a mirrored toy is the same toy facing the other way.</param>
    private sealed record Look(float[] Colours, float[] Shades, View[] Sides, View[] Poses);

    /// <summary>Two models that look alike: the share of colour that they have in common and how far apart their outlines run.</summary>
    public sealed record Pair(string First, string Second, float Colours, float OutlineGap);

    /// <summary>The pairs among all models of which at least one is chosen.</summary>
    public static List<Pair> Find(List<Model> all, HashSet<Model> chosen)
    {
        var looks = all.AsParallel().AsOrdered().Select(Take).ToArray();
        bool[] isChosen = [.. all.Select(chosen.Contains)];
        return
        [
            .. ParallelEnumerable.Range(0, all.Count).AsOrdered().Where(first => isChosen[first]).SelectMany(first =>
                Enumerable.Range(0, all.Count)
                    .Where(second => second > first || !isChosen[second])
                    .Select(second => Compare(all[first].Name, looks[first], all[second].Name, looks[second]))
                    .OfType<Pair>()),
        ];
    }

    /// <summary>The share of the model's visible surface in each colour that the tags name, indexed by tag.</summary>
    public static float[] Colours(Model model) => Take(model).Colours;

    private static Pair? Compare(string firstName, Look first, string secondName, Look second)
    {
        float colours = Overlap(first.Colours, second.Colours);
        if (colours < SameColours || SharedArea(first, second) < LeastSharedArea)
            return null;

        bool paintedAlike = colours >= KinColours && Overlap(first.Shades, second.Shades) >= SameShades
            && first.Shades.Where((share, shade) => Math.Min(share, second.Shades[shade]) >= KinShadeShare).Count() >= KinShadeCount;
        float gap = (Gap(first, second) + Gap(second, first)) / 2;
        return gap <= (paintedAlike ? KinOutline : SameOutline) ? new Pair(firstName, secondName, colours, gap) : null;
    }

    private static float Overlap(float[] first, float[] second)
    {
        float shared = 0;
        for (int colour = 0; colour < first.Length; colour++)
            shared += Math.Min(first[colour], second[colour]);
        return shared;
    }

    /// <summary>A toy lies any way up in the heap, so each side is matched with the other model's pose that it looks most like.</summary>
    private static float SharedArea(Look first, Look second) =>
        (SharedArea(first.Sides, second.Poses) + SharedArea(second.Sides, first.Poses)) / 2;

    private static float SharedArea(View[] sides, View[] poses) => sides.Average(view => poses.Max(other => SharedArea(view.Mask, other.Mask)));

    private static float SharedArea(ulong[] first, ulong[] second)
    {
        int both = 0, either = 0;
        for (int word = 0; word < Words; word++)
        {
            both += BitOperations.PopCount(first[word] & second[word]);
            either += BitOperations.PopCount(first[word] | second[word]);
        }

        return either == 0 ? 1 : both / (float)either;
    }

    /// <summary>The mean over the sides of one of how far its edge lies from the edge of the closest side of the other, in pixels.</summary>
    private static float Gap(Look from, Look to) => from.Sides.Average(view => to.Poses.Min(other => Gap(view, other)));

    private static float Gap(View from, View to)
    {
        if (from.Edge.Length == 0 || to.Edge.Length == 0)
            return from.Edge.Length == to.Edge.Length ? 0 : OutlinePixels;

        int sum = 0;
        foreach (int pixel in from.Edge)
            sum += to.ToEdge[pixel];
        int back = 0;
        foreach (int pixel in to.Edge)
            back += from.ToEdge[pixel];
        return (sum / (float)from.Edge.Length + back / (float)to.Edge.Length) / 2 / Straight;
    }

    private static Look Take(Model model)
    {
        float[] colours = new float[ColourCount], shades = new float[ShadeCount];
        var sides = new View[Sides.Length];
        var poses = new View[Sides.Length * Turns * 2];
        for (int side = 0; side < Sides.Length; side++)
            for (int turn = 0; turn < Turns; turn++)
            {
                var pose = Quaternion.Concatenate(Sides[side], Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.Tau / Turns));
                bool[] covered = new bool[Pixels], mirrored = new bool[Pixels];
                byte[] pixels = ModelPainter.Paint(model, pose, OutlinePixels, ModelBuilder.MaxLength, lit: false);
                for (int pixel = 0; pixel < Pixels; pixel++)
                {
                    if (pixels[pixel * 4 + 3] < Covered)
                        continue;

                    covered[pixel] = mirrored[pixel - pixel % OutlinePixels + OutlinePixels - 1 - pixel % OutlinePixels] = true;
                    if (turn == 0)
                        Count(colours, shades, pixels.AsSpan(pixel * 4, 3));
                }

                int first = (side * Turns + turn) * 2;
                poses[first] = Outline(covered);
                poses[first + 1] = Outline(mirrored);
                if (turn == 0)
                    sides[side] = poses[first];
            }

        return new Look(Shares(colours), Shares(shades), sides, poses);
    }

    private static void Count(float[] colours, float[] shades, ReadOnlySpan<byte> rgb)
    {
        colours[(int)ColourCheck.Classify(new SKColor(rgb[0], rgb[1], rgb[2]))]++;
        const int Step = 256 / ShadeSteps;
        shades[(rgb[0] / Step * ShadeSteps + rgb[1] / Step) * ShadeSteps + rgb[2] / Step]++;
    }

    private static float[] Shares(float[] counts)
    {
        float total = Math.Max(counts.Sum(), 1);
        return Array.ConvertAll(counts, count => count / total);
    }

    private static View Outline(bool[] covered)
    {
        var mask = new ulong[Words];
        List<int> edge = [];
        for (int pixel = 0; pixel < Pixels; pixel++)
        {
            if (!covered[pixel])
                continue;

            mask[pixel / 64] |= 1UL << (pixel % 64);
            int x = pixel % OutlinePixels, y = pixel / OutlinePixels;
            if (x == 0 || y == 0 || x == OutlinePixels - 1 || y == OutlinePixels - 1 || !covered[pixel - 1] || !covered[pixel + 1]
                || !covered[pixel - OutlinePixels] || !covered[pixel + OutlinePixels])
                edge.Add(pixel);
        }

        return new View(mask, [.. edge], DistancesTo(edge));
    }

    /// <summary>Two sweeps, down and then up, each carrying the distance on from the neighbours already passed.</summary>
    private static int[] DistancesTo(List<int> edge)
    {
        var distance = new int[Pixels];
        Array.Fill(distance, Pixels * Straight);
        foreach (int pixel in edge)
            distance[pixel] = 0;
        for (int pixel = 0; pixel < Pixels; pixel++)
            Carry(distance, pixel, -1);
        for (int pixel = Pixels - 1; pixel >= 0; pixel--)
            Carry(distance, pixel, 1);
        return distance;
    }

    private static void Carry(int[] distance, int pixel, int direction)
    {
        int x = pixel % OutlinePixels, y = pixel / OutlinePixels, row = y + direction;
        int best = distance[pixel];
        if (x + direction is >= 0 and < OutlinePixels)
            best = Math.Min(best, distance[pixel + direction] + Straight);
        if (row is >= 0 and < OutlinePixels)
        {
            int above = row * OutlinePixels + x;
            best = Math.Min(best, distance[above] + Straight);
            if (x > 0)
                best = Math.Min(best, distance[above - 1] + Diagonal);
            if (x < OutlinePixels - 1)
                best = Math.Min(best, distance[above + 1] + Diagonal);
        }

        distance[pixel] = best;
    }
}
