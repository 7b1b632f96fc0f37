namespace Quendral3D.Game.Teams;

/// <summary>The button that asks the team for lives, or counts down until it may again. It can be pressed either way.</summary>
public sealed class RequestHelpButton : GameButton
{
    private Routine? _countdown;

    /// <summary>Called when a wait has run out.</summary>
    public Action? OnAvailable { get; set; }

    /// <summary>Shows the present state, and counts down if that is a wait.</summary>
    public void Init()
    {
        _countdown?.Stop();
        if (Refresh() || !ActiveInHierarchy)
            return;

        _countdown = Run(Ticker.EverySecond(() =>
        {
            if (!Refresh())
                return;

            _countdown?.Stop();
            OnAvailable?.Invoke();
        }));
    }

    protected override void OnEnable() => Init();

    private bool Refresh()
    {
        int seconds = Controllers.GuildController.GetRemainingTimestampToNextRequestGuildHelp();
        (Text, Color, Icon) = seconds == 0
            ? ("Request", GuildLook.ActiveButton, LifeBarUI.IconOf())
            : (Controllers.TimeController.GetPrettyTimeText(seconds, false, false), GuildLook.InactiveButton, "icons/clock");
        return seconds == 0;
    }
}
