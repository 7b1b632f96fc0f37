namespace Quendral3D.Game.Puzzle;

/// <summary>The layers of the board's nodes.</summary>
public static class BoardLayers
{
    public const int Item = 20;

    /// <summary>Picked items. They pass through the bottom wall and are drawn in front of the heap and the tray.</summary>
    public const int ActiveItem = 21;

    public const int BottomWall = 22;
    public const int Blocker = 23;

    /// <summary>For whatever hovers over the board and is drawn in front of it, as picked items are.</summary>
    public const int Overhead = 24;

    public static readonly LayerMask Items = LayerMask.Of(Item, ActiveItem);
    public static readonly LayerMask Front = LayerMask.Of(ActiveItem, Overhead);
}
