namespace Quendral3D.Engine;

/// <summary>Writes the latest contents of each queued file a few times a second, off the main thread. Null contents delete.</summary>
internal sealed class BackgroundWriter : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);

    private readonly OrderedDictionary<string, Func<string>?> _pending = [];
    private readonly HashSet<string> _failing = [];
    private readonly Lock _writing = new();
    private readonly Action _onOutOfSpace;
    private readonly Timer _timer;

    /// <param name="onOutOfSpace">Called on the writing thread when a file that was written fine before fails for want of space.</param>
    public BackgroundWriter(Action onOutOfSpace)
    {
        _onOutOfSpace = onOutOfSpace;
        _timer = new Timer(_ => Flush(), null, Interval, Interval);
    }

    public void Queue(string path, Func<string>? contents)
    {
        lock (_pending)
            _pending[path] = contents;
    }

    public bool TryGetPending(string path, out Func<string>? contents)
    {
        lock (_pending)
            return _pending.TryGetValue(path, out contents);
    }

    public void Flush()
    {
        lock (_writing)
        {
            KeyValuePair<string, Func<string>?>[] batch;
            lock (_pending)
                batch = _pending.Count == 0 ? [] : [.. _pending];

            foreach (var (path, contents) in batch)
            {
                if (TryWrite(path, contents))
                    Forget(path, contents);
            }
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        Flush();
    }

    private void Forget(string path, Func<string>? written)
    {
        lock (_pending)
        {
            if (_pending.TryGetValue(path, out var latest) && ReferenceEquals(latest, written))
                _pending.Remove(path);
        }
    }

    /// <summary>A file that cannot be written stays queued, so a disk that was full for a while loses nothing.</summary>
    private bool TryWrite(string path, Func<string>? contents)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (contents is null)
                File.Delete(path);
            else
                PrivateFile.Replace(path, contents());
            _failing.Remove(path);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            if (_failing.Add(path))
            {
                Log.Error($"Cannot write {Path.GetFileName(path)}: {problem.Message}");
                if (DataFolder.IsOutOfSpace(problem))
                    _onOutOfSpace();
            }

            return false;
        }
    }
}
