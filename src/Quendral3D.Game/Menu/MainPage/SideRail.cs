namespace Quendral3D.Game.Menu;

/// <summary>A column of side bars that leaves no gap for a hidden one, and shrinks when the active ones outgrow its room.</summary>
public sealed class SideRail : Column
{
    public SideRail() => (Pivot, Width, Spacing) = (new Vector2(0.5f, 1), SideBar.StandardSize.X * Units.FineZoom, 3);

    /// <summary>The greatest length, in canvas units.</summary>
    public required float Room { get; init; }

    protected override void Arrange()
    {
        base.Arrange();
        Scale = Height > Room ? Room / Height : 1;
    }
}
