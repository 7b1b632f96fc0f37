namespace Quendral3D.Game.Teams;

/// <summary>The button that asks the team for lives, or counts down until it may again. It can be pressed either way.</summary>
public sealed class RequestHelpButton : GameButton
{
    private Routine? _countdown;

    /// <summary>Shows the present state, and calls back when a wait has run out.</summary>
    public void Init(Action onAvailable)
    {
        _countdown?.Stop();
        if (Refresh() || !ActiveInHierarchy)
            return;

        _countdown = Run(Ticker.EverySecond(() =>
        {
            if (!Refresh())
                return;

            _countdown?.Stop();
            onAvailable();
        }));
    }

    private bool Refresh()
    {
        int seconds = Controllers.GuildController.GetRemainingTimestampToNextRequestGuildHelp();
        (Text, Color, Icon) = seconds == 0
            ? ("Request", GuildLook.ActiveButton, LifeBarUI.IconOf())
            : (Controllers.TimeController.GetPrettyTimeText(seconds, false, false), GuildLook.InactiveButton, "icons/clock");
        return seconds == 0;
    }
}
