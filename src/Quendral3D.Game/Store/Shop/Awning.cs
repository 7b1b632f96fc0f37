namespace Quendral3D.Game.Store;

/// <summary>The striped awning under which the shop's rows scroll, in fine units. It hangs down from its position.</summary>
public sealed class Awning : Picture
{
    public const float Reach = 190;

    public Awning()
        : base("store/awning") => (Anchor, Pivot, Height, Fit) = (Anchor.TopEdge, new Vector2(0.5f, 1), Reach, PictureFit.Stretch);
}
