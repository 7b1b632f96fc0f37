using System.Globalization;
using System.Text;
using EngineLog = Quendral3D.Engine.Log;

namespace Quendral3D.Game.Services;

/// <summary>Keeps a log of what the game did, for player support. It leaves the device, so no secret may be written to it.</summary>
public sealed partial class SupportLogController : Node
{
    private const string FileName = "support.log";
    private const int MaxLines = 22000;
    /// <summary>Below this much free space the old lines go, so that the new ones still fit; above it they are worth their room.</summary>
    private const long FullDiskBytes = 1024 * 1024;

    private readonly StringBuilder _cache = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Notes a line, which reaches the file at the next scene load or loss of focus.</summary>
    public void Log(string message, Type classType, SupportLogType logType = SupportLogType.INFO)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{Time.UtcNow.UtcDateTime} {logType} [{classType.Name}] {message}");
        _cache.Append(line).Append('\n');
        Controllers.HelpshiftController.LeaveBreadcrumb(line);
        Controllers.HelpshiftController.Log(line, classType.Name);
    }

    public string GetProgressDataPath() => DataFolder.PathOf(FileName);

    /// <summary>Appends the noted lines to the file; if that fails, they are kept for the next time.</summary>
    public void SaveLog() => WarnOnFileError("Can't save support log!", () =>
    {
        if (Outside.Disk.FreeBytes <= FullDiskBytes)
            File.Delete(GetProgressDataPath());
        if (_cache.Length == 0)
            return;

        PrivateFile.Append(GetProgressDataPath(), _cache.ToString());
        _cache.Clear();
        SpliceLogFileIfNecessary();
    });

    /// <summary>Cuts the file down to its latest lines.</summary>
    public void SpliceLogFileIfNecessary() => WarnOnFileError("Can't splice support log!", () =>
    {
        string[] lines = File.ReadAllLines(GetProgressDataPath());
        if (lines.Length > MaxLines)
            PrivateFile.Replace(GetProgressDataPath(), string.Join('\n', lines[^MaxLines..]) + '\n');
    });

    protected override void OnStart()
    {
        Subscribe(() => EngineLog.Written += OnEngineLogWritten, () => EngineLog.Written -= OnEngineLogWritten);
        Subscribe(() => Scenes.SceneLoaded += OnSceneLoaded, () => Scenes.SceneLoaded -= OnSceneLoaded);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            SaveLog();
    }

    protected override void OnDestroy() => SaveLog();

    private static void WarnOnFileError(string warning, Action work)
    {
        try
        {
            work();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(warning);
        }
    }

    private void OnSceneLoaded(Scene scene) => SaveLog();

    private void OnEngineLogWritten(LogEntry entry)
    {
        if (entry.Type != LogType.Error || IsDestroyed)
            return;

        if (Environment.CurrentManagedThreadId == _mainThreadId)
            Log($"{entry.Message}\n{entry.StackTrace}", typeof(SupportLogController), SupportLogType.ERROR);
        else
            Inbox.Post(() => OnEngineLogWritten(entry));
    }
}
