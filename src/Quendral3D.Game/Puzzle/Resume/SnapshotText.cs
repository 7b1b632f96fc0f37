namespace Quendral3D.Game.Puzzle;

/// <summary>
/// The text of one saved board, composed once, whichever thread asks first; the snapshot then goes back to be filled by a later
/// save, so that it must not be read again.
/// </summary>
internal sealed class SnapshotText(Progress progress, SpareSnapshots spares)
{
    private readonly Lock _composing = new();
    private string? _text;

    public string Compose()
    {
        lock (_composing)
        {
            if (_text is null)
            {
                _text = Json.Write(progress);
                spares.Give(progress);
            }

            return _text;
        }
    }
}
