using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>
/// One picture of the gallery. <paramref name="Arrange"/> gets a new player standing in the menu with no popup open, and brings
/// the screen up; the picture is taken <see cref="SettleSeconds"/> later.
/// </summary>
internal sealed record GalleryScreen(string Name, Action<GameDriver> Arrange)
{
    public double SettleSeconds { get; init; } = 0.6;

    /// <summary>
    /// Drawn frame by frame while it settles, as a window draws it, and then checked against the same moment drawn anew: pictures
    /// that are drawn again only where they changed must come out as if drawn whole.
    /// </summary>
    public bool InMotion { get; init; }

    /// <summary>For a screen in motion, what happens halfway through its frames, such as a popup opening over it.</summary>
    public Action<GameDriver>? Midway { get; init; }

    /// <summary>Hands over a game that has not been launched yet, for a screen that needs its own start.</summary>
    public bool LaunchesItself { get; init; }
}
