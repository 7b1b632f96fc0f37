namespace Quendral3D.Game.Puzzle;

/// <summary>The twinkle that marks an item wanted by the item-collect event. Add it to the item.</summary>
public sealed class ItemCollectSparkle() : Particles3D(Twinkle, playOnEnable: true)
{
    private static readonly ParticleEffect Twinkle = new("effects/sparkle")
    {
        Colors = [Color.White, Color.Hex(0xfff2a8)],
        Rate = 5,
        Lifetime = (0.6f, 0.9f),
        Size = (0.3f, 0.5f),
        Speed = (0.1f, 0.3f),
        Direction = (60, 120),
        Spread = 1,
        SizeOverLife = new Curve((0, 0), (0.35f, 1), (1, 0)),
    };

    // Whatever layer the item takes: in front, it gives a buried item away and spares the resting heap a redraw.
    protected override void LateUpdate() => Layer = BoardLayers.Overhead;
}
