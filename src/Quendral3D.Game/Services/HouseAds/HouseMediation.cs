/*
 * Stands in for an ad network by moving each ad unit through UnitState. Load sets Loading, and
 * after a short wait FinishLoad sets Ready with a card, or Failed. Show then sets Showing, and
 * closing the ad sets Empty, while a banner goes back and forth between Ready and Showing through
 * SetBannerVisible. The game learns of the results through the AdCallbacks of the unit's format.
 */
namespace Quendral3D.Game.Services;

/// <summary>The desktop's mediation service: it fills every ad unit with the game's own cards and needs no network.</summary>
public sealed class HouseMediation(Settings settings) : IMediationService
{
    public const string Network = "House";
    public const float LoadSeconds = 0.5f;

    private static readonly AdError NoFill = new(204, "No fill");
    private static readonly AdError CannotDisplay = new(-4205, "The ad could not be displayed");

    private readonly HouseCards _cards = new();
    private readonly Dictionary<string, AdUnit> _units = [];
    /// <summary>
    /// Not cleared when the ad closes; its IsDestroyed tells whether it is still up.
    /// </summary>
    private HouseAdView? _onScreen;

    public event Action? Initialized;

    /// <summary>Where an ad unit stands between loading and showing.</summary>
    public enum UnitState { Empty, Loading, Ready, Showing, Failed }

    public string PlatformName => Network;

    public bool IsInitialized { get; private set; }

    public bool HasConsentFlow => false;

    public void ShowConsentFlow() { }

    public string UserId { get; set; } = "";

    public IReadOnlyList<string> Keywords { get; private set; } = [];

    public bool FailsLoads { get; set; } = settings["ForceAdLoadFailure"] == "true";

    public bool FailsDisplays { get; set; } = settings["ForceAdDisplayFailure"] == "true";

    public AdCallbacks Banner { get; } = new();

    public AdCallbacks Interstitial { get; } = new();

    public AdCallbacks Rewarded { get; } = new();

    public IEnumerable<AdUnit> Units => _units.Values;

    public void Initialize(MediationConfig config)
    {
        Keywords = config.Keywords;
        Inbox.Post(() =>
        {
            // Set before the event, so that a listener already sees the service as initialized.
            IsInitialized = true;
            Initialized.SafeInvoke();
        });
    }

    /// <summary>
    /// Creates the unit if need be, so parameters can be set before the first Load.
    /// </summary>
    public void SetExtraParameter(string adUnitId, string key, string value) => UnitOf(adUnitId).Extras[key] = value;

    public void Load(AdFormat format, string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        // A call in these states is dropped without a callback. A Ready unit does load again and
        // gets another card.
        if (unit.State is UnitState.Loading or UnitState.Showing)
            return;
        (unit.Format, unit.State) = (format, UnitState.Loading);
        Scenes.Persistent.After(Wait.RealSeconds(LoadSeconds), () => FinishLoad(unit));
    }

    /// <summary>
    /// Looks the unit up without creating it; an unknown identifier gives false.
    /// </summary>
    public bool IsReady(string adUnitId) => _units.GetValueOrDefault(adUnitId)?.State == UnitState.Ready;

    public void Show(string adUnitId, string placement)
    {
        var unit = UnitOf(adUnitId);
        var callbacks = CallbacksOf(unit.Format);
        // Refuses when failures are forced, when another ad is still up, or when the unit has no
        // loaded card.
        if (FailsDisplays || _onScreen is { IsDestroyed: false } || unit is not { State: UnitState.Ready, Card: { } card })
        {
            // A refused Ready unit loses its ad and must be loaded again; a unit in another state
            // keeps it.
            if (unit.State == UnitState.Ready)
                unit.State = UnitState.Failed;
            Inbox.Post(() => callbacks.DisplayFailed.SafeInvoke(adUnitId, CannotDisplay));
            return;
        }

        // Taken once, so that each callback of this showing reports the same ad.
        var ad = AdOf(unit) with { Placement = placement };
        unit.State = UnitState.Showing;
        _onScreen = Scenes.Persistent.Add(new HouseAdView(card.Clip, unit.Format)
        {
            OnRewarded = () => callbacks.RewardReceived.SafeInvoke(adUnitId, ad),
            OnClosed = () =>
            {
                // Must precede Hidden: a listener that loads the next ad at once would be ignored
                // while the unit is still Showing.
                unit.State = UnitState.Empty;
                callbacks.Hidden.SafeInvoke(adUnitId, ad);
            },
        });
        Inbox.Post(() => callbacks.Displayed.SafeInvoke(adUnitId, ad));
        Inbox.Post(() => callbacks.RevenuePaid.SafeInvoke(adUnitId, ad));
    }

    public void SetBannerVisible(string adUnitId, bool visible, Color background)
    {
        var unit = UnitOf(adUnitId);
        // Showing needs a Ready unit and hiding a Showing one, so a repeated call changes nothing.
        if (unit.State != (visible ? UnitState.Ready : UnitState.Showing))
            return;
        unit.BannerView?.Destroy();
        unit.State = visible ? UnitState.Showing : UnitState.Ready;
        if (!visible)
        {
            // The hidden banner takes the next card and stays Ready, so it can be shown again
            // without a Load.
            unit.Card = _cards.Next();
            return;
        }

        bool isAdaptive = unit.Extras.GetValueOrDefault("adaptive_banner") == "true";
        unit.BannerView = Scenes.Persistent.Add(new HouseBanner(unit.Card!.Clip, isAdaptive, background));
        var ad = AdOf(unit);
        Inbox.Post(() => Banner.RevenuePaid.SafeInvoke(adUnitId, ad));
    }

    public void DestroyBanner(string adUnitId)
    {
        UnitOf(adUnitId).BannerView?.Destroy();
        // From Empty, the banner needs a new Load before it can be made visible.
        UnitOf(adUnitId).State = UnitState.Empty;
    }

    public void ShowDebugger() => Scenes.Persistent.Add(new MediationDebugger(this));

    private static MediationAd AdOf(AdUnit unit) => new(unit.Id, unit.Format, Network, unit.Card?.Id ?? "", unit.Format switch
    {
        AdFormat.Banner => 0.001,
        AdFormat.Interstitial => 0.01,
        _ => 0.04,
    });

    private AdUnit UnitOf(string id) => _units.TryGetValue(id, out var unit) ? unit : _units[id] = new AdUnit(id);

    private AdCallbacks CallbacksOf(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        _ => Rewarded,
    };

    /// <summary>
    /// FailsLoads is read when the wait ends, so a switch made during loading still counts. The
    /// state is set before the callback, which lets a Loaded listener show the ad at once.
    /// </summary>
    private void FinishLoad(AdUnit unit)
    {
        (unit.State, unit.Card) = FailsLoads ? (UnitState.Failed, null) : (UnitState.Ready, _cards.Next());
        if (FailsLoads)
            CallbacksOf(unit.Format).LoadFailed.SafeInvoke(unit.Id, NoFill);
        else
            CallbacksOf(unit.Format).Loaded.SafeInvoke(unit.Id, AdOf(unit));
    }

    /// <summary>One ad unit and what it holds.</summary>
    public sealed class AdUnit(string id)
    {
        public string Id => id;
        public AdFormat Format { get; internal set; }
        public UnitState State { get; internal set; }
        /// <summary>
        /// Null before the first load and after a failed one. It outlasts a closed ad, so State
        /// decides whether it can be shown.
        /// </summary>
        public HouseCard? Card { get; internal set; }
        internal Dictionary<string, string> Extras { get; } = [];
        internal HouseBanner? BannerView { get; set; }
    }
}
