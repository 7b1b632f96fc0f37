namespace Quendral3D.Game.Teams;

/// <summary>The window of a team event. It syncs, asks for the active event, and builds itself from that answer alone.</summary>
public abstract partial class GuildEventPopup<TArgs> : Popup<TArgs> where TArgs : PopupArgs
{
    private readonly GuildEventTypes _eventType;
    private readonly SyncWait _sync = new();
    private readonly FetchWarning _warning;
    private readonly Preloader _preloader = new();

    /// <summary>Whether an answer is awaited.</summary>
    public bool IsWaiting
    {
        get => _preloader.Active;
        protected set => (_preloader.Active, Content.Interactable) = (value, !value);
    }

    /// <summary>Fills the content from an answer that carries this popup's event.</summary>
    protected abstract void ShowEvent(GetActiveGuildEventResponseDTO answer);

    /// <summary>Counts down on a pill and closes the popup at the end, after the event has been told to announce it.</summary>
    protected Countdown NewCountdown(Pill timer, Func<int> remainingSeconds, Func<bool> isFinished) =>
        new(this, remainingSeconds, text => timer.Text = text, () =>
        {
            if (isFinished())
                ClosePopup();
        });

    protected void LogSupport(string message) => Controllers.SupportLogController.Log(message, GetType());

    protected override void ArrangePopup(TArgs popupArgs) => IsWaiting = true;

    protected override void OnStart() => _sync.Start(isSynced =>
    {
        if (isSynced)
            Controllers.GuildController.GetActiveGuildEvent(OnGetActiveGuildEvent);
        else
            ShowWarning();
    });

    private void OnGetActiveGuildEvent(ReturnCodes code, GetActiveGuildEventResponseDTO? answer)
    {
        if (IsDestroyed)
            return;

        if (answer is null || code == ReturnCodes.NotJoinedGuild)
        {
            ShowWarning();
        }
        else if (answer.activeGuildEventType != _eventType || GuildController.EventNamedBy(answer) != _eventType)
        {
            ClosePopup();
        }
        else
        {
            (IsWaiting, Content.Active) = (false, true);
            ShowEvent(answer);
        }
    }

    private void ShowWarning()
    {
        IsWaiting = false;
        _warning.Show();
        FitWarning();
    }
}
