namespace Quendral3D.Game.Theme;

/// <summary>Covers its parent and switches to fine units: 2025 × 3600 when the parent is the whole screen.</summary>
public class FineLayer : Element
{
    public FineLayer() => (Anchor, Zoom) = (Anchor.Fill, Units.FineZoom);
}
