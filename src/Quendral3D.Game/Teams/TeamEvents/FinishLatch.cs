namespace Quendral3D.Game.Teams;

/// <summary>Announces the end of an event once, however many views ask, and again only after time has remained in between.</summary>
internal sealed class FinishLatch
{
    private bool _hasAnnounced;

    public bool IsFinished(int remainingSeconds, Action? announce)
    {
        bool isFinished = remainingSeconds <= 0, isNews = isFinished && !_hasAnnounced;
        _hasAnnounced = isFinished;
        if (isNews)
            announce?.Invoke();
        return isFinished;
    }
}
