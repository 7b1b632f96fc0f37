namespace Quendral3D.Engine;

/// <summary>
/// The few boxes of the screen that must be drawn again. Boxes that overlap become one; past a few, the two that waste least by
/// joining become one, so that many small changes cost no more than a few boxes round them; and boxes that leave little of the
/// screen become the whole, which is then cheaper drawn at once. One box alone stays as it is, however large: drawn whole, the
/// screen would cost the pixels it leaves out as well, as a redrawn heap would the whole interface round it.
/// </summary>
internal sealed class ChangedAreas
{
    private const int MaxAreas = 16;
    private const float WholeShare = 0.85f;

    private readonly List<PixelBox> _areas = [];
    private PixelBox _screen;

    public bool IsWhole => _areas.Count == 1 && _areas[0] == _screen;

    public int Count => _areas.Count;

    public PixelBox this[int index] => _areas[index];

    /// <summary>Starts a frame with nothing changed.</summary>
    public void Reset(PixelBox screen)
    {
        _screen = screen;
        _areas.Clear();
    }

    public void AddWhole()
    {
        _areas.Clear();
        _areas.Add(_screen);
    }

    public void Add(PixelBox box)
    {
        box = box.Intersect(_screen);
        if (box.IsEmpty || IsWhole)
            return;

        for (int i = _areas.Count - 1; i >= 0; i--)
        {
            if (!_areas[i].Overlaps(box))
                continue;

            // The merged box may now overlap others, so the search starts again.
            box = box.Union(_areas[i]);
            _areas.RemoveAt(i);
            i = _areas.Count;
        }

        if (_areas.Count == MaxAreas)
        {
            int cheapest = CheapestToJoin(box);
            box = box.Union(_areas[cheapest]);
            _areas.RemoveAt(cheapest);
            Add(box);
            return;
        }

        _areas.Add(box);
        if (_areas.Count > 1 && TotalArea() > WholeShare * _screen.Area)
            AddWhole();
    }

    /// <summary>The area that joins with the box while adding the least that neither covers.</summary>
    private int CheapestToJoin(PixelBox box)
    {
        var (best, waste) = (0, long.MaxValue);
        for (int i = 0; i < _areas.Count; i++)
        {
            long added = box.Union(_areas[i]).Area - box.Area - _areas[i].Area;
            if (added < waste)
                (best, waste) = (i, added);
        }

        return best;
    }

    private long TotalArea()
    {
        long total = 0;
        foreach (var area in _areas)
            total += area.Area;
        return total;
    }
}
