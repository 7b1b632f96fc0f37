namespace Quendral3D.Engine;

/// <summary>Plays a <see cref="ParticleEffect"/> in the world on game time, facing the camera, in the node's own units.</summary>
public class Particles3D : Node3D
{
    private const int Resolution = 64;

    public Particles3D(ParticleEffect effect, bool playOnEnable = false) =>
        Emitter = Add(new Particles(effect) { Size = Vector2.One, UsesGameTime = true, PlayOnEnable = playOnEnable });

    /// <summary>Plays, stops and tints the effect.</summary>
    public Particles Emitter { get; }

    /// <summary>When false, the effect lies on the node's own x and y axes and turns with it.</summary>
    public bool FacesCamera { get; init; } = true;

    internal override void Collect(DrawList list)
    {
        var toWorld = FacesCamera ? list.FacingCamera(this) : LocalToWorld;
        for (int i = 0; i < Emitter.Count; i++)
        {
            var (sprite, position, size, angle, ink) = Emitter.LookOf(i);
            var proportions = sprite.NaturalSize / Math.Max(sprite.NaturalSize.X, sprite.NaturalSize.Y);
            var place = Matrix3x2.CreateScale(size * proportions) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position);
            list.Add(new QuadDraw(sprite, Resolution, new Matrix4x4(place) * toWorld, ink));
        }
    }
}
