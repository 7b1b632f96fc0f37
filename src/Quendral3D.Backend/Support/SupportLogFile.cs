namespace Quendral3D.Backend;

/// <summary>
/// A support log written whole to a file of its own and flushed to disk before its transaction, which then only records it. Unless
/// that transaction is committed, the file goes once the request is answered.
/// </summary>
internal sealed class SupportLogFile(string id, string path, long bytes) : IDisposable
{
    private bool _isRecorded;

    public string Id { get; } = id;

    public long Bytes { get; } = bytes;

    /// <summary>Called once the record of the log is committed.</summary>
    public void Recorded() => _isRecorded = true;

    public void Dispose()
    {
        if (!_isRecorded)
            File.Delete(path);
    }
}
