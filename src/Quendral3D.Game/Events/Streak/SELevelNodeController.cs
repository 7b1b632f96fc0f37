/*
 * Draws one win as a badge; its status is fixed at construction, so a changed state needs a new
 * node.
 */
namespace Quendral3D.Game.Events;

/// <summary>One win on the streak tower.</summary>
public sealed class SELevelNodeController : Shape
{
    public SELevelNodeController(NodeStatus status)
        : base(
            Styles.Badge(
                status == NodeStatus.FINISHED
                    ? Palette.Green
                    : status == NodeStatus.ONGOING ? Palette.Yellow : Palette.Navy.Lighten(0.25f)))
    {
        (Status, Size) = (status, new Vector2(136));
        // OFF gets no picture, so the choice below is only between FINISHED and ONGOING.
        if (status != NodeStatus.OFF)
            Add(new Picture(status == NodeStatus.FINISHED ? "glyphs/check" : "effects/star") { Size = new(76) });
    }

    [Named]
    public NodeStatus Status { get; }
}
