namespace Quendral3D.Engine.Models;

/// <summary>What a collapse must keep: the look of the vertices it joins, and a surface that neither pinches nor folds.</summary>
internal sealed partial class Decimation
{
    /// <summary>
    /// Whether each vertex of the place that goes, and all it has taken over, stays within the allowed turn and shift of its heir's
    /// normal and colour, the two differences adding up as a bound on what the heir will stand for; and whether each triangle that
    /// the heir joins spans no more turn of its corners' normals than allowed.
    /// </summary>
    private bool KeepsLook()
    {
        foreach (var (vertex, heir) in _pairs)
        {
            var (turn, shift) = LookChange(vertex, heir);
            if (turn + _turns[vertex] > _mostTurn || shift + _shifts[vertex] > _mostShift)
                return false;
        }

        foreach (int face in _around)
        {
            var (a, b, c) = (Heir(_corners[3 * face]), Heir(_corners[3 * face + 1]), Heir(_corners[3 * face + 2]));
            if (MathF.Max(LookChange(a, b).Turn, MathF.Max(LookChange(b, c).Turn, LookChange(a, c).Turn)) > _mostTurn)
                return false;
        }

        return true;

        int Heir(int vertex) => HeirOf(vertex) is var heir and >= 0 ? heir : vertex;
    }

    /// <summary>The angle between the two vertices' normals, in radians, and the distance between their colours.</summary>
    private (float Turn, float Shift) LookChange(int vertex, int heir)
    {
        var (normals, colors) = (_mesh.Normals, _mesh.Colors);
        float cosine = Math.Clamp(Vector3.Dot(normals[vertex], normals[heir]), -1, 1);
        var (a, b) = (colors[vertex], colors[heir]);
        return (MathF.Acos(cosine), new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length());
    }

    /// <summary>
    /// Whether moving one place onto the other keeps every seam and rim, the surface a manifold, and every triangle facing as it did.
    /// It leaves the triangles on the edge in <see cref="_shared"/>, the others round the place that goes in <see cref="_around"/>,
    /// and in <see cref="_pairs"/> which vertex at the place that stays takes over from each vertex at the place that goes.
    /// </summary>
    private bool CanCollapse(int from, int to)
    {
        if (_isLocked[from])
            return false;

        _shared.Clear();
        _around.Clear();
        _pairs.Clear();
        foreach (int face in _facesAt[from])
            (CornerOf(face, to) >= 0 ? _shared : _around).Add(face);
        if (_shared.Count is 0 or > 2)
            return false;

        foreach (int face in _shared)
        {
            var (vertex, heir) = (CornerOf(face, from), CornerOf(face, to));
            int known = HeirOf(vertex);
            if (known >= 0 && known != heir)
                return false;
            _pairs.Add((vertex, heir));
        }

        foreach (int face in _around)
        {
            if (HeirOf(CornerOf(face, from)) < 0)
                return false;
        }

        return SharesOnlyTheEdgeTriangles(from, to) && NoneTurns(from, to);
    }

    /// <summary>The vertex that takes over from the given one in the collapse at hand, or −1.</summary>
    private int HeirOf(int vertex)
    {
        foreach (var (from, to) in _pairs)
        {
            if (from == vertex)
                return to;
        }

        return -1;
    }

    /// <summary>Two places joined by an edge may have no neighbour in common beyond the far corners of the edge's triangles.</summary>
    private bool SharesOnlyTheEdgeTriangles(int from, int to)
    {
        int common = 0, stamp = MarkNeighbours(to);
        foreach (int face in _facesAt[from])
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int place = PlaceAt(face, corner);
                if (_marks[place] == stamp && place != from)
                {
                    // Counted once however many triangles reach it.
                    _marks[place] = 0;
                    common++;
                }
            }
        }

        return common == _shared.Count;
    }

    /// <summary>Marks the places one edge from the given one, lists them in <see cref="_neighbours"/>, and returns the mark.</summary>
    private int MarkNeighbours(int place)
    {
        int stamp = ++_stamp;
        _neighbours.Clear();
        _marks[place] = stamp;
        foreach (int face in _facesAt[place])
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int neighbour = PlaceAt(face, corner);
                if (_marks[neighbour] != stamp)
                {
                    _marks[neighbour] = stamp;
                    _neighbours.Add(neighbour);
                }
            }
        }

        _marks[place] = 0;
        return stamp;
    }

    private bool NoneTurns(int from, int to)
    {
        foreach (int face in _around)
        {
            var before = PlaneOf(face).Normal;
            var (a, b, c) = (Moved(face, 0), Moved(face, 1), Moved(face, 2));
            var after = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(after, before) <= MostTurnCosine * after.Length())
                return false;
        }

        return true;

        Vector3 Moved(int face, int corner) => PlaceAt(face, corner) == from ? _points[to] : _points[PlaceAt(face, corner)];
    }
}
