namespace Quendral3D.Game.Services;

/// <summary>Counts the seconds spent in the game, and adds them to the player's total whenever the game loses focus.</summary>
public sealed class PlayTimeController : Node
{
    private int _sessionStartTimestamp;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>Never negative, though the first reply from the backend may set the clock back.</summary>
    public int GetCurrentSessionPlayTime() => Math.Max(0, Now - _sessionStartTimestamp);

    public int GetCurrentTotalPlayTime() => GetCurrentSessionPlayTime() + Controllers.UserController.GetTotalPlayTime();

    protected override void OnStart() => _sessionStartTimestamp = Now;

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Controllers.UserController.SetTotalPlayTime(GetCurrentTotalPlayTime());
        _sessionStartTimestamp = Now;
    }
}
