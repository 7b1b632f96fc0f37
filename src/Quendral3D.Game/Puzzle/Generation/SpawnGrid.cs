namespace Quendral3D.Game.Puzzle;

/// <summary>The jittered grid that hangs above the board and from which the items drop. Rows run along x and columns in depth.</summary>
public readonly record struct SpawnGrid(int RowCount, int ColumnCount)
{
    private const float SlenderScreenRatio = 0.6f;

    private static readonly Vector3 Centre = new(0, 4, 17.3f);
    private static readonly Vector3 SlenderSize = new(6.8f, 0, 10.2f);
    private static readonly Vector3 BroadSize = new(7.2f, 0, 8.6f);

    public int CellCount => RowCount * ColumnCount;

    private static Vector3 Size => CommonUtil.AspectRatio < SlenderScreenRatio ? SlenderSize : BroadSize;

    /// <summary>A random point near a cell; cells are counted from 0, column by column within each row.</summary>
    public Vector3 PointIn(int cell)
    {
        var (row, column) = int.DivRem(cell, ColumnCount);
        var share = new Vector3((row + 0.5f) / RowCount - 0.5f, 0, (column + 0.5f) / ColumnCount - 0.5f);
        var jitter = new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-1f, 1f), Rng.Range(0, 0.6f));
        return Centre + share * Size + jitter;
    }
}
