namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    private const float NoInternetGraceSeconds = 60;

    private bool _currentNetworkConnectionState;
    private FindCountryResponseDTO? _findCountryResponseDTO;

    /// <summary>Raised with true when the backend starts to answer, and with false when it stops.</summary>
    public event Action<bool>? OnNetworkConnectivityChanged;

    public void Init()
    {
        Subscribe(
            () => Outside.Reachability.StatusChanged += OnReachabilityChanged,
            () => Outside.Reachability.StatusChanged -= OnReachabilityChanged);
        _currentNetworkConnectionState = IsNetworkConnected();
        Run(Outside.Reachability.Watch());
    }

    public bool IsNetworkConnected() => Outside.Reachability.Status == ReachabilityStatus.Verified;

    /// <summary>What a view says in place of content that could not be fetched.</summary>
    // Kept: "No Connection" without the "!" that the store's notice has.
    public string DescribeFailure() => IsNetworkConnected() ? "Server Error!\nTry Again Later" : "No Connection";

    /// <summary>Once a lookup has succeeded, answers with that result before it returns.</summary>
    public void FindCountryCode(Action<FindCountryResponseDTO>? onComplete)
    {
        Log.Info("Sending FindCountryCode Request");
        if (_findCountryResponseDTO is not null)
        {
            onComplete?.Invoke(_findCountryResponseDTO);
            return;
        }

        Outside.CountryLookup.Find(ConfiguredTimeouts, answer =>
        {
            if (answer.status == FindCountryResponseDTO.Success)
                _findCountryResponseDTO = answer;
            if (!IsDestroyed)
                onComplete?.Invoke(answer);
        });
    }

    /// <summary>Blocks the game a minute from now. Nothing starts it, as the game is meant to be played offline too.</summary>
    [Named]
    public Routine WaitAndShowNoInternet() =>
        After(Wait.RealSeconds(NoInternetGraceSeconds), () => ArrangeAppropriateNetworkConnectionUI(false));

    public void ArrangeAppropriateNetworkConnectionUI(bool isConnected)
    {
        _currentNetworkConnectionState = isConnected;
        Controllers.AudioController.SetAudioMuteStatus(!isConnected);
        var screen = Find<NoInternetScreen>() ?? Add(new NoInternetScreen());
        screen.Active = !isConnected;
    }

    private void OnReachabilityChanged(ReachabilityStatus status)
    {
        bool isConnected = status == ReachabilityStatus.Verified;
        if (isConnected == _currentNetworkConnectionState)
            return;

        _currentNetworkConnectionState = isConnected;
        OnNetworkConnectivityChanged?.Invoke(isConnected);
    }
}
