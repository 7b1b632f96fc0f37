using System.Numerics;
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using SkiaSharp;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Finds models that a player could not tell apart at a glance in the heap: those that share their main colours and whose outlines
/// run close together from every side, however the toy is turned, and that in the poses where they look most alike also show the
/// same rough picture of light and dark inside the outline. The outlines must also match side for side with the whole toy turned
/// one way, as one toy in two colourings does, and not only one side at a time, as a pocket watch and a trumpet's bell do, and
/// turned so, their colours must lie in the same places. Colours are shared when a player would call them by one name or when
/// they look close (amber and gold, copper and wood). Painted lines barely count, since at the size of a toy in the heap the eye
/// sees the colours of the bulk, the outline and the large patches of light and dark first: a cube's flat faces, a ball's soft
/// shading, a white face on an orange body. Two toys painted in the very same shades read as one a little sooner, so their
/// outlines may lie a little further apart.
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

    /// <summary>
    /// How far apart two models may look, all told, and still read as one: in the poses where they look most alike, the outline
    /// gap in pixels plus the difference of light and dark inside it in steps of <see cref="InsideStep"/>, plus the paints that they
    /// do not share, weighed by <see cref="UnsharedPaintsWeight"/>.
    /// </summary>
    public const float SameLook = 3.45f;

    /// <summary>
    /// How far apart, in pixels, the outlines of two models may run when each side of one is set against the same side of the
    /// other, both turned the same way: one toy in two colourings matches itself side for side, while a pocket watch matches the
    /// bell of a trumpet only from the front.
    /// </summary>
    public const float SameWhole = 1.7f;

    /// <summary>
    /// How far apart, in CIELAB a and b, the colours may lie inside those outlines, side for side, cell by cell: a top's rings
    /// and an umbrella's wedges of the same paints lie far apart, a toy and its recolouring close together.
    /// </summary>
    public const float SameWholeHues = 19.5f;

    /// <summary>A difference of lightness inside the outline that weighs as much as a pixel of outline gap, in CIELAB units.</summary>
    private const float InsideStep = 4f;

    /// <summary>What the paints that two models do not share add to their look, for all of their paints.</summary>
    private const float UnsharedPaintsWeight = 2f;

    /// <summary>Beyond this difference of lightness, in CIELAB units, two patches differ as much as they can.</summary>
    private const float MostDifferent = 60f;

    /// <summary>Paints up to this far apart in CIELAB look one at the size of a toy: amber and gold, copper and wood.</summary>
    private const float SamePaint = 18f;

    /// <summary>From <see cref="SamePaint"/> to this far apart, two paints look less and less alike, and beyond it not at all.</summary>
    private const float OtherPaint = 30f;

    /// <summary>
    /// What two models' paints add to how far apart they look is weighed more strictly: paints up to this far apart count as one,
    /// and from there to <see cref="UnlikePaint"/> less and less. Gold and yellow share a colour but still set two toys a little apart.
    /// </summary>
    private const float AlikePaint = 12f, UnlikePaint = 24f;

    /// <summary>Paints on less of a model than this are specks that the eye does not weigh.</summary>
    private const float LeastPaint = 0.01f;

    /// <summary>Outlines that share less of their joint area than this are far apart; their edges need not be measured.</summary>
    private const float LeastSharedArea = 0.45f;

    /// <summary>A toy in the heap at 540 × 960 is about 70 pixels; its outline reads at half that.</summary>
    private const int OutlinePixels = 32;

    /// <summary>
    /// Light and dark inside the outline are compared at half the outline's size again, where the eye sees patches rather than
    /// painted lines, and a patch may lie one cell off.
    /// </summary>
    private const int InsidePixels = OutlinePixels / 2, InsideCells = InsidePixels * InsidePixels;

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

    /// <summary>Paints are told apart in eight steps of each channel, each step standing for the mean of what falls in it.</summary>
    private const int PaintSteps = 8, PaintCount = PaintSteps * PaintSteps * PaintSteps;

    /// <summary>The sides of a toy that the heap shows: the front, both sides, the back, the top and the underside.</summary>
    private static readonly Quaternion[] Sides =
    [
        ModelPainter.Turn(10, 12), ModelPainter.Turn(95, 8), ModelPainter.Turn(-85, 8), ModelPainter.Turn(190, 10),
        ModelPainter.Turn(20, 80), ModelPainter.Turn(200, -70),
    ];

    /// <summary>
    /// For each way of turning a toy whole by quarter turns, and each side, the pose of <see cref="Look.Poses"/> (less its mirror
    /// image) that shows that side of the turned toy: the sides lie close enough to the faces of a cube that one of them always does.
    /// </summary>
    private static readonly int[][] QuarterTurns = FindQuarterTurns();

    /// <summary>A model as seen from one side.</summary>
    /// <param name="Mask">A bit for each covered pixel.</param>
    /// <param name="Edge">The covered pixels beside an uncovered one.</param>
    /// <param name="ToEdge">The distance from each pixel to the nearest edge pixel, in chamfer steps.</param>
    /// <param name="Inside">
    /// The lit lightness of each cell of the small picture, less the mean over the cells covered, or NaN where the cell is
    /// mostly uncovered: the pattern of light and dark, whatever the paint.
    /// </param>
    /// <param name="Hues">
    /// The CIELAB a and b of each cell, one after the other, less their means over the cells covered: where the colours lie,
    /// whatever the main colour.
    /// </param>
    private sealed record View(ulong[] Mask, int[] Edge, int[] ToEdge, float[] Inside, sbyte[] Hues);

    /// <summary>A model reduced to what the eye compares.</summary>
    /// <param name="Colours">The share of its visible surface in each colour, over all sides.</param>
    /// <param name="Shades">The same in finer steps of shade.</param>
    /// <param name="Paints">Its paints in CIELAB, each with its share of the visible surface.</param>
    /// <param name="Sides">Each side as the catalogue shows it.</param>
    /// <param name="Poses">Each side at every turn, and its mirror image, since a mirrored toy is the same toy facing the other way.</param>
    private sealed record Look(float[] Colours, float[] Shades, Paint[] Paints, View[] Sides, View[] Poses);

    private readonly record struct Paint(Vector3 Lab, float Share);

    /// <summary>
    /// Two models that look alike: the share of colour that they have in common, how far apart their outlines run, side by side
    /// and with the whole toy turned alike, and, in the poses where they look most alike, how much their light and dark differ inside the outline and the look that all adds up to.
    /// </summary>
    public sealed record Pair(
        string First, string Second, float Colours, float OutlineGap, float WholeGap, float WholeHues, float Inside, float Look);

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
        float colours = Math.Max(Overlap(first.Colours, second.Colours), Overlap(first.Paints, second.Paints, SamePaint, OtherPaint));
        if (colours < SameColours || SharedArea(first, second) < LeastSharedArea)
            return null;

        bool paintedAlike = colours >= KinColours && Overlap(first.Shades, second.Shades) >= SameShades
            && first.Shades.Where((share, shade) => Math.Min(share, second.Shades[shade]) >= KinShadeShare).Count() >= KinShadeCount;
        float gap = (Gap(first, second) + Gap(second, first)) / 2;
        if (gap > (paintedAlike ? KinOutline : SameOutline))
            return null;

        var (posedGap, inside) = Match(first, second);
        var (backGap, backInside) = Match(second, first);
        inside = (inside + backInside) / 2;
        float paints = Overlap(first.Paints, second.Paints, AlikePaint, UnlikePaint);
        float look = (posedGap + backGap) / 2 + inside / InsideStep + (1 - paints) * UnsharedPaintsWeight;
        if (look > SameLook)
            return null;

        var (wholeGap, hues) = Whole(first, second);
        var (backWholeGap, backHues) = Whole(second, first);
        (wholeGap, hues) = ((wholeGap + backWholeGap) / 2, (hues + backHues) / 2);
        return wholeGap <= SameWhole && hues <= SameWholeHues
            ? new Pair(firstName, secondName, colours, gap, wholeGap, hues, inside, look)
            : null;
    }

    private static float Overlap(float[] first, float[] second)
    {
        float shared = 0;
        for (int colour = 0; colour < first.Length; colour++)
            shared += Math.Min(first[colour], second[colour]);
        return shared;
    }

    /// <summary>
    /// The share of paint that two models have in common, where each paint may stand in for one that looks like it: the closest
    /// paints are paired first, as far as their shares go.
    /// </summary>
    private static float Overlap(Paint[] first, Paint[] second, float same, float other)
    {
        List<(float Distance, int First, int Second)> matches = [];
        for (int one = 0; one < first.Length; one++)
            for (int two = 0; two < second.Length; two++)
                if (Vector3.Distance(first[one].Lab, second[two].Lab) is var distance && distance < other)
                    matches.Add((distance, one, two));

        float[] left = [.. first.Select(paint => paint.Share)], right = [.. second.Select(paint => paint.Share)];
        float shared = 0;
        foreach (var (distance, one, two) in matches.OrderBy(match => match.Distance))
        {
            float share = Math.Min(left[one], right[two]);
            left[one] -= share;
            right[two] -= share;
            shared += share * Math.Clamp((other - distance) / (other - same), 0, 1);
        }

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

    /// <summary>
    /// Each side of one model against the pose of the other that looks most like it, outline and inside together: the mean
    /// outline gap and inside difference of those poses. Two rounded toys find close outlines in many poses, but rarely one in
    /// which the light and dark patches lie where the other's do.
    /// </summary>
    private static (float Gap, float Inside) Match(Look from, Look to)
    {
        float gaps = 0, insides = 0;
        foreach (var view in from.Sides)
        {
            float best = float.PositiveInfinity, bestGap = 0, bestInside = 0;
            foreach (var pose in to.Poses)
            {
                float gap = Gap(view, pose);
                if (gap >= best)
                    continue;

                float inside = (Inside(view, pose) + Inside(pose, view)) / 2;
                if (gap + inside / InsideStep < best)
                    (best, bestGap, bestInside) = (gap + inside / InsideStep, gap, inside);
            }

            gaps += bestGap;
            insides += bestInside;
        }

        return (gaps / from.Sides.Length, insides / from.Sides.Length);
    }

    /// <summary>
    /// The mean outline gap over the sides of one model against the same sides of the other, with the other turned as a whole
    /// the way that brings them closest, and how far apart their colours lie inside the outline when turned so.
    /// </summary>
    private static (float Gap, float Hues) Whole(Look from, Look to)
    {
        float best = float.PositiveInfinity;
        int[] bestPoses = QuarterTurns[0];
        int bestMirror = 0;
        foreach (int[] poses in QuarterTurns)
            for (int mirror = 0; mirror < 2; mirror++)
            {
                float sum = 0;
                for (int side = 0; side < Sides.Length && sum < best; side++)
                    sum += Gap(from.Sides[side], to.Poses[poses[side] * 2 + mirror]);
                if (sum < best)
                    (best, bestPoses, bestMirror) = (sum, poses, mirror);
            }

        float hues = 0;
        for (int side = 0; side < Sides.Length; side++)
        {
            var (view, other) = (from.Sides[side], to.Poses[bestPoses[side] * 2 + bestMirror]);
            hues += (Hues(view, other) + Hues(other, view)) / 2;
        }

        return (best / Sides.Length, hues / Sides.Length);
    }

    /// <summary>
    /// The mean over the covered cells of one picture of how far their colour lies from the closest of the other's covered cells
    /// around the same place.
    /// </summary>
    private static float Hues(View from, View to)
    {
        float sum = 0;
        int cells = 0;
        for (int cell = 0; cell < InsideCells; cell++)
        {
            if (float.IsNaN(from.Inside[cell]))
                continue;

            var hue = new Vector2(from.Hues[cell * 2], from.Hues[cell * 2 + 1]);
            float closest = float.PositiveInfinity;
            int x = cell % InsidePixels, y = cell / InsidePixels;
            for (int row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, InsidePixels - 1); row++)
                for (int column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, InsidePixels - 1); column++)
                    if (row * InsidePixels + column is var near && !float.IsNaN(to.Inside[near]))
                        closest = Math.Min(closest, Vector2.Distance(hue, new Vector2(to.Hues[near * 2], to.Hues[near * 2 + 1])));
            if (float.IsFinite(closest))
            {
                sum += Math.Min(closest, MostDifferent);
                cells++;
            }
        }

        return cells == 0 ? MostDifferent : sum / cells;
    }

    /// <summary>The 24 ways to turn a cube onto itself, each as the pose that shows each side once the toy is turned so.</summary>
    private static int[][] FindQuarterTurns()
    {
        var quarter = MathF.PI / 2;
        List<Quaternion> turns = [];
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++)
                for (int z = 0; z < 4; z++)
                {
                    var turn = Quaternion.Concatenate(Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * quarter),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * quarter)), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * quarter));
                    if (turns.All(other => MathF.Abs(Quaternion.Dot(other, turn)) < 0.99f))
                        turns.Add(turn);
                }

        Quaternion[] poses = [.. Enumerable.Range(0, Sides.Length * Turns).Select(pose => Quaternion.Concatenate(Sides[pose / Turns],
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose % Turns * MathF.Tau / Turns)))];
        return [.. turns.Select(turn => Sides.Select(side => Quaternion.Concatenate(turn, side)).Select(wanted =>
            Enumerable.Range(0, poses.Length).MaxBy(pose => MathF.Abs(Quaternion.Dot(poses[pose], wanted)))).ToArray())];
    }

    /// <summary>
    /// The mean over the covered cells of one picture of how far their lightness lies from the closest of the other's covered
    /// cells around the same place.
    /// </summary>
    private static float Inside(View from, View to)
    {
        float sum = 0;
        int cells = 0;
        for (int cell = 0; cell < InsideCells; cell++)
        {
            float light = from.Inside[cell];
            if (float.IsNaN(light))
                continue;

            float closest = float.PositiveInfinity;
            int x = cell % InsidePixels, y = cell / InsidePixels;
            for (int row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, InsidePixels - 1); row++)
                for (int column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, InsidePixels - 1); column++)
                    if (to.Inside[row * InsidePixels + column] is var other && !float.IsNaN(other))
                        closest = Math.Min(closest, Math.Abs(light - other));
            if (float.IsFinite(closest))
            {
                sum += Math.Min(closest, MostDifferent);
                cells++;
            }
        }

        return cells == 0 ? MostDifferent : sum / cells;
    }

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
        var paints = new Vector4[PaintCount];
        var sides = new View[Sides.Length];
        var poses = new View[Sides.Length * Turns * 2];
        for (int side = 0; side < Sides.Length; side++)
        {
            byte[] bare = ModelPainter.Paint(model, Sides[side], OutlinePixels, ModelBuilder.MaxLength, lit: false);
            for (int pixel = 0; pixel < Pixels; pixel++)
                if (bare[pixel * 4 + 3] >= Covered)
                    Count(colours, shades, paints, bare.AsSpan(pixel * 4, 3));

            // The light shows the form: the flat faces of a box, the soft round of a ball.
            for (int turn = 0; turn < Turns; turn++)
            {
                var pose = Quaternion.Concatenate(Sides[side], Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.Tau / Turns));
                byte[] lit = ModelPainter.Paint(model, pose, OutlinePixels, ModelBuilder.MaxLength);
                int first = (side * Turns + turn) * 2;
                poses[first] = See(lit, mirrored: false);
                poses[first + 1] = See(lit, mirrored: true);
                if (turn == 0)
                    sides[side] = poses[first];
            }
        }

        float covered = Math.Max(paints.Sum(paint => paint.W), 1);
        Paint[] seen = [.. paints.Where(paint => paint.W / covered >= LeastPaint)
            .Select(paint => new Paint(new Vector3(paint.X, paint.Y, paint.Z) / paint.W, paint.W / covered))];
        return new Look(Shares(colours), Shares(shades), seen, sides, poses);
    }

    private static void Count(float[] colours, float[] shades, Vector4[] paints, ReadOnlySpan<byte> rgb)
    {
        colours[(int)ColourCheck.Classify(new SKColor(rgb[0], rgb[1], rgb[2]))]++;
        const int Step = 256 / ShadeSteps, PaintStep = 256 / PaintSteps;
        shades[(rgb[0] / Step * ShadeSteps + rgb[1] / Step) * ShadeSteps + rgb[2] / Step]++;
        paints[(rgb[0] / PaintStep * PaintSteps + rgb[1] / PaintStep) * PaintSteps + rgb[2] / PaintStep] += new Vector4(Lab(rgb[0], rgb[1], rgb[2]), 1);
    }

    /// <summary>CIELAB under daylight, where equal distances look about equally different.</summary>
    internal static Vector3 Lab(int red, int green, int blue)
    {
        static float Linear(int channel) => channel / 255f is var value && value <= 0.04045f
            ? value / 12.92f
            : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
        static float Bend(float value) => value > 0.008856f ? MathF.Cbrt(value) : 7.787f * value + 16f / 116;
        var (r, g, b) = (Linear(red), Linear(green), Linear(blue));
        float x = Bend((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        float y = Bend(0.2126f * r + 0.7152f * g + 0.0722f * b);
        float z = Bend((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));
    }

    /// <summary>The outline and the pattern of light and dark of one lit picture, or of its mirror image.</summary>
    private static View See(byte[] pixels, bool mirrored)
    {
        bool[] covered = new bool[Pixels];
        var sums = new Vector2[InsideCells];
        var hueSums = new Vector2[InsideCells];
        for (int pixel = 0; pixel < Pixels; pixel++)
        {
            if (pixels[pixel * 4 + 3] < Covered)
                continue;

            int x = pixel % OutlinePixels, seen = mirrored ? pixel - x + OutlinePixels - 1 - x : pixel;
            covered[seen] = true;
            int cell = seen / OutlinePixels / 2 * InsidePixels + seen % OutlinePixels / 2;
            var lab = Lab(pixels[pixel * 4], pixels[pixel * 4 + 1], pixels[pixel * 4 + 2]);
            sums[cell] += new Vector2(lab.X, 1);
            hueSums[cell] += new Vector2(lab.Y, lab.Z);
        }

        // A cell lies inside the outline once most of its four pixels do.
        float[] inside = Array.ConvertAll(sums, sum => sum.Y > 2 ? sum.X / sum.Y : float.NaN);
        float mean = inside.Where(float.IsFinite).DefaultIfEmpty().Average();
        for (int cell = 0; cell < InsideCells; cell++)
            inside[cell] -= mean;

        int[] inCells = [.. Enumerable.Range(0, InsideCells).Where(cell => float.IsFinite(inside[cell]))];
        var hues = inCells.Select(cell => hueSums[cell] / sums[cell].Y).ToArray();
        var meanHue = hues.Length == 0 ? Vector2.Zero : hues.Aggregate(Vector2.Zero, (sum, hue) => sum + hue) / hues.Length;
        var relative = new sbyte[InsideCells * 2];
        for (int index = 0; index < inCells.Length; index++)
        {
            var hue = Vector2.Clamp(hues[index] - meanHue, new Vector2(sbyte.MinValue), new Vector2(sbyte.MaxValue));
            (relative[inCells[index] * 2], relative[inCells[index] * 2 + 1]) = ((sbyte)MathF.Round(hue.X), (sbyte)MathF.Round(hue.Y));
        }

        return Outline(covered, inside, relative);
    }

    private static float[] Shares(float[] counts)
    {
        float total = Math.Max(counts.Sum(), 1);
        return Array.ConvertAll(counts, count => count / total);
    }

    private static View Outline(bool[] covered, float[] inside, sbyte[] hues)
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

        return new View(mask, [.. edge], DistancesTo(edge), inside, hues);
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
