namespace Quendral3D.Game.Menu;

/// <summary>The heading of a menu page, in fine units. It hangs from the page's top edge and takes up <see cref="Room"/>.</summary>
public sealed class PageTitle : Ribbon
{
    public const float Room = 360;

    public PageTitle(string text) : base(text) => (Anchor, Box) = (Anchor.Top, (0, -175, 1120, 250));
}
