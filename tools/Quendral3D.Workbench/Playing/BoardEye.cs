namespace Quendral3D.Workbench.Playing;

/// <summary>Looks at a board as a player does: an item is seen only where a ray from the camera reaches it first.</summary>
public sealed class BoardEye(Board board)
{
    private const int ProbeCount = 24;
    private const float ItemRadius = 0.55f;
    private const float GoldenAngle = 2.39996f;

    /// <summary>A sunflower spiral over an item, from its middle outwards, in item sizes.</summary>
    private static readonly Vector2[] Probes =
    [
        .. Enumerable.Range(0, ProbeCount).Select(index => ItemRadius * MathF.Sqrt((float)index / ProbeCount)
            * new Vector2(MathF.Cos(index * GoldenAngle), MathF.Sin(index * GoldenAngle))),
    ];

    /// <summary>A screen point at which a click picks the item, or null when it is hidden.</summary>
    public Vector2? Spot(PairMatchItem item)
    {
        var camera = board.Camera;
        foreach (var probe in Probes)
        {
            var point = camera.WorldToScreen(item.Position + (camera.Right * probe.X + camera.Up * probe.Y) * item.InitialScale.X);
            bool isOnScreen = new Rect(Vector2.Zero, Screen.Size).Contains(point);
            if (isOnScreen && board.PairMatchController.FindItemAt(point) == item && Pointer.HitTest(point) is null)
                return point;
        }

        return null;
    }
}
