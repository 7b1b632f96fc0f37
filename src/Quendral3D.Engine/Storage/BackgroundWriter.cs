namespace Quendral3D.Engine;

/// <summary>Writes the latest contents of each queued file a few times a second, off the main thread. Null contents delete.</summary>
internal sealed class BackgroundWriter : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(200);

    private readonly OrderedDictionary<string, Func<string>?> _pending = [];
    private readonly HashSet<string> _failing = [];
    private readonly HashSet<string> _wantingRoom = [];
    private readonly Lock _writing = new();
    private readonly Action _onOutOfSpace;
    private readonly Timer _timer;
    private string? _lastWrite;
    private bool _isDead;
    private bool _isWantingRoom;

    /// <param name="onOutOfSpace">Called on the writing thread when a file that was written fine before fails for want of space.</param>
    public BackgroundWriter(Action onOutOfSpace)
    {
        _onOutOfSpace = onOutOfSpace;
        _timer = new Timer(_ => Flush(), null, Interval, Interval);
    }

    public bool IsDead => Volatile.Read(ref _isDead);

    /// <summary>Whether a queued file could not be written, the last time it was tried, for want of space.</summary>
    public bool IsWantingRoom => Volatile.Read(ref _isWantingRoom);

    public void Queue(string path, Func<string>? contents)
    {
        lock (_pending)
        {
            if (_isDead)
                return;
            _pending[path] = contents;
        }

        if (path == _lastWrite)
            WriteAndDie(path, contents);
    }

    public bool TryGetPending(string path, out Func<string>? contents)
    {
        lock (_pending)
            return _pending.TryGetValue(path, out contents);
    }

    public void Flush() => Flush(static _ => true);

    /// <summary>Writes one file, if it is queued, and leaves the others for later. False while it still waits for the disk.</summary>
    public bool Flush(string path)
    {
        Flush(queued => queued == path);
        return !TryGetPending(path, out _);
    }

    private void Flush(Func<string, bool> isWanted)
    {
        lock (_writing)
        {
            KeyValuePair<string, Func<string>?>[] batch;
            lock (_pending)
                batch = _pending.Count == 0 || _isDead ? [] : [.. _pending.Where(entry => isWanted(entry.Key))];

            foreach (var (path, contents) in batch)
            {
                if (TryWrite(path, contents))
                    Forget(path, contents);
            }
        }
    }

    /// <summary>Writes only when flushed, as if each tick came just too late: the worst case for a process that is killed.</summary>
    public void StopTicking() => _timer.Change(Timeout.Infinite, Timeout.Infinite);

    /// <summary>Behaves as a killed process: what is queued is lost, and nothing more reaches the disk.</summary>
    public void Die()
    {
        lock (_writing)
        {
            lock (_pending)
            {
                _isDead = true;
                _pending.Clear();
            }
        }
    }

    /// <summary>Dies once a file has been queued and written, as a process killed just after a tick that wrote it.</summary>
    public void DieAfterWriting(string path) => _lastWrite = path;

    public void Dispose()
    {
        _timer.Dispose();
        Flush();
    }

    private void WriteAndDie(string path, Func<string>? contents)
    {
        lock (_writing)
            TryWrite(path, contents);
        Die();
    }

    private void Forget(string path, Func<string>? written)
    {
        lock (_pending)
        {
            if (_pending.TryGetValue(path, out var latest) && ReferenceEquals(latest, written))
                _pending.Remove(path);
        }
    }

    private void NoteRoom(string path, bool isWanted)
    {
        if (isWanted)
            _wantingRoom.Add(path);
        else
            _wantingRoom.Remove(path);
        Volatile.Write(ref _isWantingRoom, _wantingRoom.Count > 0);
    }

    /// <summary>A file that cannot be written stays queued, so a disk that was full for a while loses nothing.</summary>
    private bool TryWrite(string path, Func<string>? contents)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (contents is null)
            {
                SimulatedDisk.BeforeWrite(path, removes: true);
                File.Delete(path);
            }
            else
                PrivateFile.Replace(path, contents());
            _failing.Remove(path);
            NoteRoom(path, isWanted: false);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            NoteRoom(path, DataFolder.IsOutOfSpace(problem));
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
