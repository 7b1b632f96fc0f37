namespace Quendral3D.Game.Theme;

/// <summary>A picture that covers its parent, as the ground of a scene or a page.</summary>
public class Backdrop : Picture
{
    public Backdrop(Sprite sprite) : base(sprite) => (Anchor, Fit) = (Anchor.Fill, PictureFit.Cover);
}
