/*
 * Builds the band at the top of the menu in its constructor and exposes the controls on it. It
 * attaches no click handlers itself; MenuScene does that once the header exists. BandHeight also
 * sets how much room MenuUI leaves above the strip, so changing it resizes the pages.
 */
namespace Quendral3D.Game.Menu;

/// <summary>The band above all pages: lives, gold, the leaderboard and the settings.</summary>
public sealed class MenuHeader : Element
{
    /// <summary>In canvas units.</summary>
    public const float BandHeight = 60;

    private static readonly ShapeStyle Band = Styles.Frame(Palette.Blue.Shade(0.12f)) with { Radius = 0.9f };

    public MenuHeader()
    {
        (Anchor, Pivot, Height, BlocksPointer) = (Anchor.TopEdge, new Vector2(0.5f, 1), BandHeight, true);
        // The frame comes first, so it lies behind the controls, and it outgrows the band on all
        // sides.
        Children =
        [
            new Shape(Band) { Anchor = Anchor.Fill, Zoom = Units.FineZoom, Box = (0, 10, 60, 120) },
            LeaderboardButton = new IconButton("icons/trophy", Palette.Purple) { Name = "Leaderboard", Box = (99, 3, 38, 38) },
            SettingsButton = new IconButton("glyphs/gear", Palette.Orange) { Name = "Settings", Box = (142, 3, 38, 38) },
            LifeBarUI = new LifeBarUI { Box = (-102, 3, 104, 26) },
            GoldBarUI = new GoldBarUI { Position = new(20, 3) },
        ];
    }

    public LifeBarUI LifeBarUI { get; }

    public GoldBarUI GoldBarUI { get; }

    public IconButton LeaderboardButton { get; }

    public IconButton SettingsButton { get; }
}
