namespace Quendral3D.Engine;

/// <summary>An unlit picture in the world, on the node's x and y axes, seen from both sides.</summary>
public class Quad(Sprite? sprite = null) : Node3D
{
    public Sprite? Sprite { get; set; } = sprite;

    public Vector2 Size { get; set; } = Vector2.One;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Ignores the node's rotation and always turns to the camera.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>The pixels along the longer side of the texture into which the sprite is baked.</summary>
    public int Resolution { get; set; } = 256;

    internal override void Collect(DrawList list)
    {
        if (Sprite is null || Tint.A <= 0)
            return;

        var toWorld = Matrix4x4.CreateScale(Size.X, Size.Y, 1) * (FacesCamera ? list.FacingCamera(this) : LocalToWorld);
        list.Add(new QuadDraw(Sprite, Resolution, toWorld, new Ink(Tint, Additive)));
    }
}
