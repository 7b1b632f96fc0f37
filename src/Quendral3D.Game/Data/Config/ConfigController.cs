/*
 * Keeps the game's tuning values and takes over remote ones. Init puts the built-in values in
 * place and listens for remote settings; InitRemoteConfig later gives the service its defaults and
 * starts a fetch. A successful fetch is activated, its keys are applied one by one, and then the
 * listeners are told; an unsuccessful one is tried again through _retry. Within
 * ApplyFetchedValues, _areValuesApplied turns true before the events and IsRemoteConfigFetched
 * after them.
 */
using System.Globalization;

namespace Quendral3D.Game.Data;

/// <summary>The game's tuning values: built in from the first frame, and replaced once by the remote configuration.</summary>
public sealed partial class ConfigController : Node
{
    private const string AbTestValueSetting = "AbTestValue";
    private const string UserPropertiesVersionSetting = "user_properties_version";
    private const float RetrySeconds = 60;
    private const float CentsPerDollar = 100;
    private static readonly TimeSpan CacheExpiry = TimeSpan.FromHours(1);

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(ConfigController));
    /// <summary>
    /// The one wait for the next fetch. A running wait is kept rather than replaced, so several
    /// failure reports lead to a single new fetch.
    /// </summary>
    private Routine? _retry;
    private int _abStatus;
    /// <summary>
    /// Separate from IsRemoteConfigFetched so that WhenFetched already runs an action at once while
    /// the events are being raised.
    /// </summary>
    private bool _areValuesApplied;

    /// <summary>Raised when the fetched values are in place, while <see cref="IsRemoteConfigFetched"/> is still false.</summary>
    public event Action? OnRemoteConfigFetched;

    /// <summary>Raised right after <see cref="OnRemoteConfigFetched"/> with the player's A/B group.</summary>
    [Named]
    public event Action<int>? OnEnterABTestCompleted;

    public bool IsRemoteConfigFetched { get; private set; }

    private static IRemoteConfig Service => Outside.RemoteConfig;

    public void Init()
    {
        // The defaults go in first, because OnRemoteSettingsUpdated falls back on the current
        // values.
        SetDefaultValues();
        Subscribe(
            () => Outside.RemoteSettings.Updated += OnRemoteSettingsUpdated,
            () => Outside.RemoteSettings.Updated -= OnRemoteSettingsUpdated);
    }

    /// <summary>Starts fetching, and tries again every minute until a fetch succeeds. Needs the player record.</summary>
    public void InitRemoteConfig()
    {
        SendUserProperties();
        // ToDictionary throws on a repeated name, so two keys that both have a service default
        // must not share one.
        var defaults = Keys().Where(key => key.ServiceDefault is not null).ToDictionary(key => key.Name, key => key.ServiceDefault!);
        // The fetch starts from the callback, once the service has dealt with the defaults.
        Service.SetDefaults(defaults, _ => FetchRemoteDataAsync());
    }

    /// <summary>Runs an action now if the fetched values are in place, or else when they arrive.</summary>
    public void WhenFetched(Action action)
    {
        if (_areValuesApplied)
            action();
        else
            OnRemoteConfigFetched += action;
    }

    /// <summary>
    /// Ends only the wait between fetches. A fetch that is already under way still reports back,
    /// and may start a new wait.
    /// </summary>
    public void StopWaitAndFetchRemoteData() => VeskCoroutineController.StopChildCoroutine(ref _retry);

    public void FireOnEnterABTestCompleted(int status) => OnEnterABTestCompleted.SafeInvoke(status);

    /// <summary>Tells analytics what the player has spent, in cents.</summary>
    public static void SendPaymentProperties()
    {
        var user = Controllers.UserController;
        Outside.Analytics.SetUserProperty("total_iap", Cents(user.GetTotalPaymentAmount()));
        Outside.Analytics.SetUserProperty("monthly_iap_average", Cents(user.GetPlayerStats().GetLast90DaysMonthlySpend()));
    }

    private static void SendUserProperties()
    {
        var user = Controllers.UserController;
        Outside.Analytics.SetUserProperty("first_open_version", user.GetFirstOpenVersion());
        // The stored 1 marks that payments and level were sent, so later starts send only
        // first_open_version from here.
        if (Prefs.GetInt(UserPropertiesVersionSetting) != 0)
            return;

        SendPaymentProperties();
        Outside.Analytics.SetUserProperty("user_level", $"{user.GetUserLevel()}");
        Prefs.SetInt(UserPropertiesVersionSetting, 1);
    }

    /// <summary>
    /// Rounds to whole cents, with an exact half going to the even number: 4.99 gives "499", and
    /// 0.125, which is 12.5 cents, gives "12".
    /// </summary>
    private static string Cents(float dollars) => ((int)MathF.Round(dollars * CentsPerDollar)).ToString(CultureInfo.InvariantCulture);

    private void OnRemoteSettingsUpdated()
    {
        // Passing the current value as the fallback leaves it unchanged when the setting is
        // absent.
        AbTestValue = Outside.RemoteSettings.GetInt("AbTestValue", AbTestValue);
        Timeout = Outside.RemoteSettings.GetInt("Timeout", Timeout);
        ConnectionTimeout = Outside.RemoteSettings.GetInt("ConnectionTimeout", ConnectionTimeout);
        Prefs.SetInt(AbTestValueSetting, AbTestValue);
    }

    private void FetchRemoteDataAsync()
    {
        _logController.Log("Fetching remote data...");
        Service.Fetch(CacheExpiry, OnFetchRemoteDataComplete);
    }

    private void OnFetchRemoteDataComplete(TaskOutcome outcome)
    {
        if (IsDestroyed)
            return;

        // The outcome only logs or starts a wait; the service's last fetch, read below, decides
        // whether values are applied. Both may report a failure: a cancelled call whose last fetch
        // is pending starts one wait here, and the second report is merely logged.
        if (outcome == TaskOutcome.Completed)
            _logController.Log("Fetch completed successfully!");
        else
            StartWaitAndFetchRemoteData(outcome == TaskOutcome.Cancelled ? "Fetch canceled!" : "Fetch encountered an error!");

        switch (Service.LastFetch)
        {
            case { Status: FetchStatus.Success }:
                // Also ends a wait that the outcome above may have started a moment ago, since
                // nothing is left to retry.
                StopWaitAndFetchRemoteData();
                Service.Activate(_ => ApplyFetchedValues());
                break;
            case { Status: FetchStatus.Pending }:
                StartWaitAndFetchRemoteData("Latest Fetch call still pending!");
                break;
            case { FailureReason: FetchFailureReason.Throttled } fetch:
                StartWaitAndFetchRemoteData($"Fetch throttled until -> {fetch.ThrottledEndTime}");
                break;
            case { FailureReason: FetchFailureReason.Other }:
                StartWaitAndFetchRemoteData("Fetch failed for unknown reason!");
                break;
        }
    }

    private void StartWaitAndFetchRemoteData(string reason)
    {
        _logController.Log(reason);
        if (_retry is not { IsRunning: true })
            _retry = After(RetrySeconds, FetchRemoteDataAsync);
    }

    private void ApplyFetchedValues()
    {
        // Activation answers later, so the node may have been destroyed since the check in
        // OnFetchRemoteDataComplete.
        if (IsDestroyed)
            return;

        if (Service.GetValue("experiment_name").Text is { Length: > 0 } experiment)
            OrmelAnalytics.AbCohort(experiment, Service.GetValue("experiment_cohort").Text, null);
        // Each key is applied on its own, so a value that does not parse keeps its earlier setting
        // and the remaining keys still go through.
        foreach (var key in Keys())
            Apply(key);
        _areValuesApplied = true;

        _logController.Log($"Remote data loaded and ready (last fetch time {Service.LastFetch.FetchTime}).");
        _logController.Log($"DATA ---->>>>> {_abStatus}");
        Outside.Analytics.SetUserProperty("ab_group", $"{AbTestKey}_{_abStatus}");
        Controllers.AnalyticsController.SendSignupEvent();
        OnRemoteConfigFetched.SafeInvoke();
        FireOnEnterABTestCompleted(_abStatus);
        CheckUpdateVersion();
        // Set last, so listeners of both events and CheckUpdateVersion still run with it false.
        IsRemoteConfigFetched = true;
    }

    private static void Apply(ConfigKey key)
    {
        // Only a FormatException is survived. Any other exception leaves ApplyFetchedValues before
        // _areValuesApplied is set, and no listener is told.
        try
        {
            key.Apply(Service.GetValue(key.Name));
        }
        catch (FormatException problem)
        {
            Controllers.SupportLogController.Log(
                $"Ignored the remote value of \"{key.Name}\". {problem.Message}", typeof(ConfigController), SupportLogType.ERROR);
        }
    }
}
