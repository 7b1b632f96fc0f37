namespace Quendral3D.Game.LevelFlow;

/// <summary>The items of a pack on tiles in centred rows, rocking gently about their fronts, in canvas units.</summary>
public sealed class PackPreview : Element
{
    /// <summary>As many as the largest pack has items.</summary>
    public const int SlotCount = 9;

    private const int Columns = 3;
    private const float Pitch = 102, TileSide = 96;
    /// <summary>A whole turn would show a flat kind, a hat or a sign, edge-on for a while; a rock keeps its face to the player.</summary>
    private const float RockDegrees = 28, RockSeconds = 1.8f;
    private const float TiltDegrees = -15;

    public PackPreview(IEnumerable<PairMatchItemConfig> configs)
    {
        var shown = configs
            .Where(config => config.PreviewOrder is >= 1 and <= SlotCount && ModelLibrary.Has(config.PairMatchItemPrefabName))
            .OrderBy(config => config.PreviewOrder)
            .ToList();
        PairMatchItemFactory.Preload(shown);

        // One stage for all of them costs a single drawing pass.
        var view = new ModelPreview(viewHeight: Columns * Pitch) { Size = new Vector2(Columns * Pitch) };
        foreach (var (index, config) in shown.Index())
        {
            var place = PlaceOf(index, shown.Count);
            Add(new Shape(Styles.Button(Palette.Blue.Lighten(0.35f), radius: 0.2f) with { Gloss = 0.12f, Lip = (Palette.Blue, 0.05f) })
            {
                Position = place,
                Size = new Vector2(TileSide),
            });
            view.Stage.Add(new Node3D
            {
                LocalPosition = new Vector3(place.X, place.Y + 2, 0),
                LocalEulerAngles = new Vector3(TiltDegrees, 0, 0),
                Children = [Turning(config)],
            });
        }

        Add(view);
    }

    private static Vector2 PlaceOf(int index, int count)
    {
        var (row, column) = int.DivRem(index, Columns);
        int inRow = Math.Min(Columns, count - row * Columns), rows = (count + Columns - 1) / Columns;
        return new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * Pitch;
    }

    private static Node3D Turning(PairMatchItemConfig config)
    {
        var item = PairMatchItemFactory.CreatePreview(config);
        item.LocalPosition = config.PreviewPosition;
        item.LocalEulerAngles = config.PreviewRotation - new Vector3(0, RockDegrees, 0);
        item.LocalScale = config.PreviewScale;
        item.RotateBy(new Vector3(0, 2 * RockDegrees, 0), RockSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
        return item;
    }
}
