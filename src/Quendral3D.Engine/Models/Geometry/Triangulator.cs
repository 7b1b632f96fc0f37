/*
 * Turns outer contours and their holes into triangle indices. Fill makes a ring of indices for
 * each outer contour, has Join splice in the holes that lie within it, and passes the single ring
 * to ClipEars, which cuts off corners until fewer than three remain. Outer contours must run
 * anticlockwise and holes clockwise, since the direction tells them apart.
 */
namespace Quendral3D.Engine.Models;

/// <summary>Fills contours with triangles by clipping ears, after joining each hole to the contour round it.</summary>
internal static class Triangulator
{
    /// <summary>Three indices a triangle, counting through the points of all contours in order.</summary>
    public static List<int> Fill(List<Vector2[]> contours)
    {
        Vector2[] points = [.. contours.SelectMany(contour => contour)];
        List<int> Indices(int contour) => [.. Enumerable.Range(contours.Take(contour).Sum(c => c.Length), contours[contour].Length)];
        var isHole = Enumerable.Range(0, contours.Count).ToLookup(index => Polygons.Area(contours[index]) < 0);
        List<int> triangles = [];
        foreach (int outer in isHole[false])
        {
            var ring = Indices(outer);
            foreach (int hole in isHole[true].Where(hole => contours[hole].All(point => Outlines.Contains(contours[outer], point))))
                Join(ring, Indices(hole), points, contours);
            ClipEars(ring, points, triangles);
        }

        return triangles;
    }

    private static void Join(List<int> ring, List<int> hole, Vector2[] points, List<Vector2[]> contours)
    {
        // Tries bridges from the shortest up and takes the first that meets no contour before its
        // far end. Ring points that already carry a bridge appear twice and are passed over. If
        // all are blocked, the first points are joined.
        var (outer, inner) = ring.Where(index => ring.IndexOf(index) == ring.LastIndexOf(index))
            .SelectMany(_ => hole, (from, to) => (From: from, To: to))
            .OrderBy(bridge => Vector2.DistanceSquared(points[bridge.From], points[bridge.To]))
            .FirstOrDefault(
                bridge => Outlines.StepsTo(contours, points[bridge.From], points[bridge.To] - points[bridge.From]) > 0.999f,
                (From: ring[0], To: hole[0]));
        int start = hole.IndexOf(inner);
        // The walk goes out to the hole, round it and back, so both bridge ends appear twice. Ring
        // 0 1 2 3 and hole 4 5 6, bridged from 1 to 5, become 0 1 5 6 4 5 1 2 3.
        ring.InsertRange(ring.IndexOf(outer), [outer, .. hole[start..], .. hole[..start], inner]);
    }

    private static void ClipEars(List<int> ring, Vector2[] points, List<int> triangles)
    {
        // Each cut removes one entry, so a ring of n gives n - 2 triangles. Moving on after a cut
        // spreads the ears round the ring.
        for (int at = 0, failures = 0; ring.Count >= 3; at = (at + 1) % ring.Count)
        {
            int before = ring[(at + ring.Count - 1) % ring.Count], after = ring[(at + 1) % ring.Count];

            // An outline that crosses itself runs out of ears; cutting on regardless still ends.
            if (!IsEar(points[before], points[ring[at]], points[after], ring, points) && failures++ < ring.Count)
                continue;

            triangles.AddRange(before, ring[at], after);
            ring.RemoveAt(at);
            failures = 0;
        }
    }

    private static bool IsEar(Vector2 a, Vector2 b, Vector2 c, List<int> ring, Vector2[] points)
    {
        if (Polygons.Cross(b - a, c - b) <= 0)
            return false;

        foreach (int index in ring)
        {
            var p = points[index];
            // Compares positions, not indices, because a bridge end appears twice and its copy
            // must not block the ear.
            if (p != a && p != b && p != c
                && Polygons.Cross(b - a, p - a) >= 0 && Polygons.Cross(c - b, p - b) >= 0 && Polygons.Cross(a - c, p - c) >= 0)
                return false;
        }

        return true;
    }
}
