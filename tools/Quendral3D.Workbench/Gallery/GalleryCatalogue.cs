/*
 * Joins the areas' lists into one, built anew at each read. The order here is the order in which
 * GalleryCommand shoots the screens and lays out its contact sheets. Names must differ across
 * areas, since each names a picture file.
 */
namespace Quendral3D.Workbench.Gallery;

/// <summary>Every screen of the gallery, by area.</summary>
internal static class GalleryCatalogue
{
    public static IEnumerable<GalleryScreen> All =>
    [
        .. AppScreens.All,
        .. BattlePassScreens.All,
        .. ArcadeScreens.All,
        .. BlockingScreens.All,
        .. BoardScreens.All,
        .. EventScreens.All,
        .. DebugScreens.All,
        .. ListScreens.All,
        .. ServiceScreens.All,
        .. StoreScreens.All,
        .. ThemeScreens.All,
        .. MenuScreens.All,
        .. SocialScreens.All,
        .. TeamScreens.All,
        .. ProgressionScreens.All,
        .. TeamEventScreens.All,
        .. LevelScreens.All,
        .. LevelFlowScreens.All,
    ];
}
