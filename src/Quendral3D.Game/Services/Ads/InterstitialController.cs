/*
 * Holds one rule set and one last-request time for each placement and checks both before passing a
 * request to the advertisement controller. Built-in rules apply until the remote configuration is
 * fetched; LoadPlacementConfigs then replaces them if the configuration has a list. Two cooldowns
 * work side by side: a global one, counted from the last ad watched and sized by how many requests
 * this controller has granted, and a local one for each placement.
 */
namespace Quendral3D.Game.Services;

/// <summary>Decides by switch, level and cooldown whether a moment of the game may show an interstitial.</summary>
public sealed class InterstitialController
{
    private const int DefaultUnlockLevel = 3;
    private const int DefaultLocalCooldownSeconds = 60;

    private readonly Dictionary<InterstitalType, InterstitialPlacement> _placementConfigs =
        Enum.GetValues<InterstitalType>().ToDictionary(type => type, DefaultPlacement);

    /// <summary>
    /// Counts granted requests for the life of this controller and is not saved, so a new
    /// controller begins again with the first cooldown.
    /// </summary>
    private int _interstitialsWatched;

    public InterstitialController()
    {
        // The configuration may have arrived before this controller was built, in which case
        // waiting for the event could mean waiting in vain.
        if (Config.IsRemoteConfigFetched)
            LoadPlacementConfigs();
        else
            Config.OnRemoteConfigFetched += OnConfigsFetched;
    }

    private static ConfigController Config => Controllers.ConfigController;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>Shows an interstitial if the rules allow. A granted request counts even when no ad is there to show.</summary>
    public void ShowInterstitial(InterstitalType type, string interstitialShowLocation)
    {
        if (IsAdsRemoved() || !CanShowInterstitial(type))
            return;
        Controllers.AdvertisementController.ShowInterstitial(interstitialShowLocation);
        _interstitialsWatched++;
        SetLastWatched(type, Now);
    }

    /// <summary>
    /// The limits are inclusive: a user at the unlock level passes, and with a last ad at 1000 and
    /// a cooldown of 60 the answer is no at 1059 and yes at 1060. A type without rules is refused.
    /// Ad removal is not checked here but in ShowInterstitial.
    /// </summary>
    public bool CanShowInterstitial(InterstitalType type) =>
        _placementConfigs.TryGetValue(type, out var placement)
        && placement.Config.enabled
        && Controllers.UserController.GetUserLevel() >= placement.Config.unlockLevel
        && (!placement.Config.useGlobalCooldown
            || Now - Controllers.AdvertisementController.GetGlobalLastWatched() >= GetGlobalInterCooldown())
        && Now - placement.LastWatched >= placement.Config.localCooldown;

    public bool IsAdsRemoved() => Controllers.AdvertisementController.IsAdsRemoved();

    /// <summary>
    /// A type without rules is ignored.
    /// </summary>
    public void SetLastWatched(InterstitalType type, int time) => _placementConfigs.GetValueOrDefault(type)?.LastWatched = time;

    public int GetGlobalInterCooldown() => _interstitialsWatched switch
    {
        0 => Config.InterstitialCooldownsConfig.firstCooldown,
        1 => Config.InterstitialCooldownsConfig.secondCooldown,
        _ => Config.InterstitialCooldownsConfig.remainingCooldown,
    };

    /// <summary>Replaces the rules with the remote list, if there is one. A placement that it does not name never shows.</summary>
    public void LoadPlacementConfigs()
    {
        // A null list keeps the present rules, but an empty one goes on to clear them, after which
        // no placement shows.
        if (Config.InterstitialConfig.placements is not { } placements)
            return;
        _placementConfigs.Clear();
        foreach (var config in placements)
        {
            // The name is checked first because Enum.Parse throws on an unknown one and would
            // accept a number such as "3". Case is ignored, and if a placement is listed twice the
            // last entry wins.
            if (Enum.GetNames<InterstitalType>().Contains(config.placementType, StringComparer.OrdinalIgnoreCase))
                _placementConfigs[Enum.Parse<InterstitalType>(config.placementType, ignoreCase: true)] = new InterstitialPlacement(config);
            else
                Log.Alert($"Skipping the unknown interstitial placement \"{config.placementType}\".");
        }
    }

    /// <summary>A moment that may carry an interstitial.</summary>
    private static InterstitialPlacement DefaultPlacement(InterstitalType type)
    {
        // By default only these two moments are enabled, with no local wait, so the global
        // cooldown alone spaces them out.
        bool enabled = type is InterstitalType.LevelEnd or InterstitalType.PauseGame;
        return new InterstitialPlacement(new InterstitialPlacementConfig
        {
            placementType = type.ToString(),
            enabled = enabled,
            unlockLevel = DefaultUnlockLevel,
            useGlobalCooldown = true,
            localCooldown = enabled ? 0 : DefaultLocalCooldownSeconds,
        });
    }

    private void OnConfigsFetched()
    {
        Config.OnRemoteConfigFetched -= OnConfigsFetched;
        LoadPlacementConfigs();
    }

    private sealed record InterstitialPlacement(InterstitialPlacementConfig Config)
    {
        /// <summary>
        /// Zero until the first request, so measured against a server timestamp the local cooldown
        /// has already passed.
        /// </summary>
        public int LastWatched { get; set; }
    }
}
