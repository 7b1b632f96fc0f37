using System.Collections.Concurrent;

namespace Quendral3D.Engine.Models;

/// <summary>Draws a model without a graphics card, as seen along +z, for icons and contact sheets. Safe on any thread.</summary>
public static class ModelPainter
{
    private const float FitMargin = 1.04f;

    /// <summary>One buffer for each thread that paints at once, as painting on all cores does.</summary>
    private static readonly int KeptSampleBuffers = Environment.ProcessorCount;

    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.75f));
    private static readonly Vector3 Halfway = Vector3.Normalize(ToLight - Vector3.UnitZ);

    /// <summary>Turned a little to the side and seen a little from above.</summary>
    public static Quaternion IconRotation { get; } = Turn(18, 16);

    /// <summary>
    /// A large icon needs megabytes of samples. They are kept here rather than in the shared pool, which holds on to them for a
    /// minute on each thread that rented one, so that <see cref="ForgetBuffers"/> can let them go.
    /// </summary>
    private static readonly ConcurrentBag<Sample[]> SpareSamples = [];

    private record struct Sample(float Depth, int Triangle, float B, float C);

    /// <summary>Degrees: the yaw shows the model's right side, the pitch its top.</summary>
    public static Quaternion Turn(float yaw, float pitch) => Quaternion.Concatenate(
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw)),
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-pitch)));

    /// <summary>Returns size × size RGBA pixels with straight alpha, top row first.</summary>
    /// <param name="span">The width of the picture in model units; without it the model fills the picture.</param>
    /// <param name="lit">False gives the bare colours.</param>
    public static byte[] Paint(Model model, Quaternion rotation, int size, float? span = null, bool lit = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        int oversampling = size is > 32 and <= 128 ? 3 : 2, width = size * oversampling;
        var mesh = model.Mesh;
        var points = Project(mesh, rotation, width, span);
        var normals = lit ? Array.ConvertAll(mesh.Normals, normal => Vector3.Transform(normal, rotation)) : null;
        var samples = RentSamples(width * width);
        samples.AsSpan(0, width * width).Fill(new Sample(float.MaxValue, -1, 0, 0));
        for (int first = 0; first < mesh.Indices.Length; first += 3)
            Rasterise(points[mesh.Indices[first]], points[mesh.Indices[first + 1]], points[mesh.Indices[first + 2]], first, samples, width);

        var sums = new Vector4[size * size];
        for (int index = 0; index < width * width; index++)
        {
            int pixel = index / width / oversampling * size + index % width / oversampling;
            if (samples[index].Triangle >= 0)
                sums[pixel] += new Vector4(Shade(mesh, normals, samples[index]), 1);
        }

        if (SpareSamples.Count < KeptSampleBuffers)
            SpareSamples.Add(samples);
        return ToPixels(sums, oversampling * oversampling);
    }

    /// <summary>Drops the spare sample buffers; painting makes new ones as it needs them.</summary>
    internal static void ForgetBuffers() => SpareSamples.Clear();

    private static Sample[] RentSamples(int count) =>
        SpareSamples.TryTake(out var spare) && spare.Length >= count ? spare : new Sample[count];

    private static Vector3[] Project(Mesh mesh, Quaternion rotation, int width, float? span)
    {
        var points = Array.ConvertAll(mesh.Positions, position => Vector3.Transform(position, rotation));
        var bounds = Bounds.Of(points);
        float scale = width / (span ?? Math.Max(bounds.Size.X, bounds.Size.Y) * FitMargin);
        var middle = new Vector3(width / 2f, width / 2f, 0);
        return Array.ConvertAll(points, point => (point - bounds.Centre) * new Vector3(scale, -scale, 1) + middle);
    }

    private static void Rasterise(Vector3 a, Vector3 b, Vector3 c, int triangle, Sample[] samples, int width)
    {
        const float Slack = -1e-4f;
        Vector3 ab = b - a, ac = c - a;
        Vector3 min = Vector3.MinNative(a, Vector3.MinNative(b, c)), max = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
        float area = ab.X * ac.Y - ab.Y * ac.X;
        if (area <= 0)
            return;

        for (int y = Math.Max(0, (int)(min.Y + 0.5f)); y < width && y + 0.5f <= max.Y; y++)
        {
            for (int x = Math.Max(0, (int)(min.X + 0.5f)); x < width && x + 0.5f <= max.X; x++)
            {
                float dx = x + 0.5f - a.X, dy = y + 0.5f - a.Y;
                float towardsB = (dx * ac.Y - dy * ac.X) / area, towardsC = (ab.X * dy - ab.Y * dx) / area;
                float depth = a.Z + ab.Z * towardsB + ac.Z * towardsC;
                if (towardsB >= Slack && towardsC >= Slack && 1 - towardsB - towardsC >= Slack && depth < samples[y * width + x].Depth)
                    samples[y * width + x] = new Sample(depth, triangle, towardsB, towardsC);
            }
        }
    }

    private static Vector3 Shade(Mesh mesh, Vector3[]? normals, Sample sample)
    {
        int a = mesh.Indices[sample.Triangle], b = mesh.Indices[sample.Triangle + 1], c = mesh.Indices[sample.Triangle + 2];
        Vector3 Rgb(int vertex) => new(mesh.Colors[vertex].R, mesh.Colors[vertex].G, mesh.Colors[vertex].B);
        Vector3 Blend(Vector3 atA, Vector3 atB, Vector3 atC) => atA + (atB - atA) * sample.B + (atC - atA) * sample.C;
        var color = Blend(Rgb(a), Rgb(b), Rgb(c));
        if (normals is null)
            return color;

        var normal = Polygons.Unit(Blend(normals[a], normals[b], normals[c]));
        float wrapped = Vector3.Dot(normal, ToLight) * 0.5f + 0.5f, gloss = Math.Max(Vector3.Dot(normal, Halfway), 0);
        for (int squaring = 0; squaring < 6; squaring++)
            gloss *= gloss;

        // Shade leans towards the colour's own square, which keeps it saturated instead of grey.
        var shadow = color * (color * 0.2f + new Vector3(0.26f, 0.26f, 0.32f));
        var diffuse = Vector3.Lerp(shadow, color * 1.06f, wrapped * MathF.Sqrt(Math.Abs(wrapped)));
        return Vector3.Min(diffuse + new Vector3(gloss * 0.42f), Vector3.One);
    }

    private static byte[] ToPixels(Vector4[] sums, int samplesPerPixel)
    {
        byte[] pixels = new byte[sums.Length * 4];
        for (int index = 0; index < sums.Length; index++)
        {
            var sum = sums[index];
            for (int channel = 0; channel < 4 && sum.W > 0; channel++)
                pixels[index * 4 + channel] = Color.ToByte(sum[channel] / (channel < 3 ? sum.W : samplesPerPixel));
        }

        return pixels;
    }
}
