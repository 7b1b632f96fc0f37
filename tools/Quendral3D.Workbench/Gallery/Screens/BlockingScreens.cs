/*
 * Arranges the two update gates by launching against a changed backend config, and the no-internet
 * gate by telling the network controller directly that the connection is gone.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The screens that stand over the whole game.</summary>
internal static class BlockingScreens
{
    public static IEnumerable<GalleryScreen> All =>
    [
        new("gate-update-required", game => LaunchWithNewer(game, "min_version")) { LaunchesItself = true },
        new("gate-update-available", game => LaunchWithNewer(game, "live_version")) { LaunchesItself = true },
        new("gate-no-internet", _ => Controllers.NetworkController.ArrangeAppropriateNetworkConnectionUI(isConnected: false)),
    ];

    private static void LaunchWithNewer(GameDriver game, string versionKey)
    {
        // Must precede the launch, so that start-up already meets the higher version.
        game.Backend.Api.Config.Set(versionKey, "99.0.0");
        game.LaunchToMenu();
    }
}
