using System.Numerics;
using Quendral3D.Engine.Models;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Finds kinds that show little of their icon from sides they are often seen from: a thin toy lying edge-on, the bare underside of
/// a shell, a flat slice that the tray spins under a camera looking down on it. A toy lands in the heap any way round, so the sides
/// are directions spread evenly over the sphere; in the tray it faces the player and spins about its upright under the camera's
/// pitch. Each side is drawn at the size of a toy in the heap, less the rim that its neighbours lie over, and weighed against the
/// icon drawn alike: the share of the icon's area that it still shows, and the share of paint that the two have in common. A player
/// knows a toy by its colours over a patch of about its size, so the side keeps as much of the toy as the product of the two.
/// </summary>
internal static class SidesCheck
{
    /// <summary>A side that keeps less of its icon than this does not read as the toy: the orange rim of a slice, a turtle's belly.</summary>
    public const float LeastKept = 0.35f;

    /// <summary>
    /// A toy whose unreadable sides cover this share of the sphere or more is met unreadable every few heaps. An eighth is about
    /// the band of a disc's rim, or a shell's underside.
    /// </summary>
    public const float MostUnreadable = 0.125f;

    /// <summary>
    /// A kind that can lie in one heap with a look-alike is told from it only by its own look, so from no side it can land on, in the
    /// heap or the tray, may it keep less than this of its icon: a slice shown as its rim keeps a tenth, a toy seen from its plain
    /// underside a quarter.
    /// </summary>
    public const float LeastKeptBesideLookalike = 0.25f;

    /// <summary>Enough directions that a side as narrow as a disc's rim holds several of them.</summary>
    private const int Directions = 64;

    /// <summary>The tray spins a toy once every few seconds; these are the turns at which it is seen.</summary>
    private const int TrayTurns = 8;

    /// <summary>The board's camera looks down at this many degrees, on the heap and the tray alike.</summary>
    private const float CameraPitch = 62;

    /// <summary>A toy in the heap at 540 × 960 is about 70 pixels; its outline reads at half that.</summary>
    private const int Pixels = 32;

    /// <summary>Neighbours in the heap lie over about this much of a toy's rim, in pixels of that picture.</summary>
    private const int RimPixels = 2;

    /// <summary>Paints are told apart in eight steps of each channel, each step standing for the mean of what falls in it.</summary>
    private const int PaintSteps = 8, PaintCount = PaintSteps * PaintSteps * PaintSteps;

    /// <summary>Paints up to this far apart in CIELAB look one at the size of a toy, and from there to the second less and less.</summary>
    private const float SamePaint = 18, OtherPaint = 30;

    /// <summary>Paint on less of a side than this is a speck.</summary>
    private const float LeastPaint = 0.01f;

    private const byte Covered = 128;

    private static readonly Quaternion[] Around = [.. Enumerable.Range(0, Directions).Select(Facing)];

    private static readonly Quaternion[] Tray =
        [.. Enumerable.Range(0, TrayTurns).Select(turn => ModelPainter.Turn(turn * 360f / TrayTurns, CameraPitch))];

    /// <summary>How well a model reads: the share of the sphere from which it does not, and its poorest side in the heap and the tray.</summary>
    public sealed record Reading(string Name, float Unreadable, Side Worst, Side WorstInTray)
    {
        public bool IsPoor => Unreadable >= MostUnreadable || WorstInTray.Kept < LeastKept;

        /// <summary>Whether a player meeting it beside a look-alike could not tell the two apart from some side that it often shows.</summary>
        public bool IsLostBesideLookalike =>
            Unreadable >= MostUnreadable || Math.Min(Worst.Kept, WorstInTray.Kept) < LeastKeptBesideLookalike;
    }

    /// <summary>What one side keeps of the icon: of its area, and of its paint.</summary>
    public sealed record Side(float Area, float Paint)
    {
        public float Kept => Math.Min(Area, 1) * Paint;
    }

    public static Reading Weigh(Model model)
    {
        var icon = Look(model, ModelPainter.IconRotation);
        Side[] around = [.. Around.Select(turn => Against(Look(model, turn), icon))];
        Side[] tray = [.. Tray.Select(turn => Against(Look(model, turn), icon))];
        return new Reading(model.Name, around.Count(side => side.Kept < LeastKept) / (float)Directions,
            around.MinBy(side => side.Kept)!, tray.MinBy(side => side.Kept)!);
    }

    /// <summary>What is wrong, or null when the model reads from nearly every side.</summary>
    public static string? Doubt(Model model) => Doubt(Weigh(model));

    public static string? Doubt(Reading reading) => reading.IsPoor
        ? $"{reading.Name} does not read from {reading.Unreadable * 100:0}% of the ways it can lie, at worst keeping "
            + $"{reading.Worst.Area * 100:0}% of its icon's area and {reading.Worst.Paint * 100:0}% of its paint; in the tray at worst "
            + $"{reading.WorstInTray.Area * 100:0}% and {reading.WorstInTray.Paint * 100:0}%"
        : null;

    /// <summary>
    /// The kinds that a player cannot tell from a look-alike they meet in a heap, from a side they can land on: each such pair and how
    /// poorly its kind reads.
    /// </summary>
    public static IEnumerable<string> Judge(IReadOnlyCollection<Reading> readings, IEnumerable<(string First, string Second)> meeting)
    {
        var byName = readings.ToDictionary(reading => reading.Name);
        foreach (var (first, second) in meeting)
        {
            foreach (var (kind, other) in new[] { (first, second), (second, first) })
            {
                if (byName.TryGetValue(kind, out var reading) && reading.IsLostBesideLookalike)
                {
                    yield return $"{kind} cannot be told from {other}, which it meets, from {reading.Unreadable * 100:0}% of the ways it "
                        + $"can lie; its poorest side keeps {Math.Min(reading.Worst.Kept, reading.WorstInTray.Kept) * 100:0}% of its icon";
                }
            }
        }
    }

    private static Side Against(Picture side, Picture icon) => new(side.Area / (float)Math.Max(icon.Area, 1), Overlap(side.Paints, icon.Paints));

    /// <summary>A turn that shows the model as seen from one of the directions spread evenly over the sphere.</summary>
    private static Quaternion Facing(int index)
    {
        float y = 1 - (index + 0.5f) / Directions * 2, radius = MathF.Sqrt(1 - y * y), angle = index * MathF.PI * (3 - MathF.Sqrt(5));
        var seenFrom = new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
        var axis = Vector3.Cross(seenFrom, -Vector3.UnitZ);
        return axis.Length() < 1e-4f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, seenFrom.Z < 0 ? 0 : MathF.PI)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(-seenFrom.Z, -1, 1)));
    }

    private sealed record Picture(int Area, (Vector3 Lab, float Share)[] Paints);

    private static Picture Look(Model model, Quaternion turn)
    {
        byte[] bare = ModelPainter.Paint(model, turn, Pixels, ModelBuilder.MaxLength, lit: false);
        var sums = new Vector4[PaintCount];
        int area = 0;
        foreach (int pixel in Shown(bare))
        {
            const int Step = 256 / PaintSteps;
            var (red, green, blue) = (bare[pixel * 4], bare[pixel * 4 + 1], bare[pixel * 4 + 2]);
            sums[(red / Step * PaintSteps + green / Step) * PaintSteps + blue / Step] += new Vector4(Lookalikes.Lab(red, green, blue), 1);
            area++;
        }

        return new Picture(area, [.. sums.Where(sum => sum.W >= LeastPaint * Math.Max(area, 1))
            .Select(sum => (new Vector3(sum.X, sum.Y, sum.Z) / sum.W, sum.W / area))]);
    }

    /// <summary>The covered pixels at least the rim's width inside the outline, which the toy's neighbours leave showing.</summary>
    private static IEnumerable<int> Shown(byte[] pixels)
    {
        bool[] covered = new bool[Pixels * Pixels];
        for (int pixel = 0; pixel < covered.Length; pixel++)
            covered[pixel] = pixels[pixel * 4 + 3] >= Covered;
        for (int step = 0; step < RimPixels; step++)
        {
            bool[] within = covered;
            covered = [.. within.Select((isCovered, pixel) => isCovered && pixel % Pixels is > 0 and < Pixels - 1
                && pixel / Pixels is > 0 and < Pixels - 1 && within[pixel - 1] && within[pixel + 1] && within[pixel - Pixels]
                && within[pixel + Pixels])];
        }

        return Enumerable.Range(0, covered.Length).Where(pixel => covered[pixel]);
    }

    /// <summary>The share of paint that a side and the icon have in common, each paint standing in for those that look like it.</summary>
    private static float Overlap((Vector3 Lab, float Share)[] side, (Vector3 Lab, float Share)[] icon)
    {
        float[] left = [.. side.Select(paint => paint.Share)], right = [.. icon.Select(paint => paint.Share)];
        var matches = from one in Enumerable.Range(0, side.Length)
                      from two in Enumerable.Range(0, icon.Length)
                      let distance = Vector3.Distance(side[one].Lab, icon[two].Lab)
                      where distance < OtherPaint
                      orderby distance
                      select (distance, one, two);
        float shared = 0;
        foreach (var (distance, one, two) in matches)
        {
            float share = Math.Min(left[one], right[two]);
            (left[one], right[two]) = (left[one] - share, right[two] - share);
            shared += share * Math.Clamp((OtherPaint - distance) / (OtherPaint - SamePaint), 0, 1);
        }

        return shared;
    }
}
