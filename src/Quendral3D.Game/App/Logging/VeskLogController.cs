/*
 * Filters messages by level, puts a tag before them and hands them to the engine's log. The
 * shorter Log overloads fill in the instance's own level or tag and end in the longest one, which
 * does the work. The on/off switch is static and so shared, while threshold and tag belong to each
 * instance.
 */
using EngineLog = Quendral3D.Engine.Log;

namespace Quendral3D.Game.App;

/// <summary>How serious a logged line is, in rising order.</summary>
public enum VeskLogLevels : byte
{
    Log = 10,
    Warning = 20,
    Error = 30,
    Exception = 40,
    None = 100,
}

/// <summary>A tagged, level-filtered logger for development, silent unless <see cref="IsLoggingEnabled"/> is set.</summary>
public sealed class VeskLogController(VeskLogLevels logLevel, string? logBase)
{
    private VeskLogLevels _currentLogLevel = logLevel;
    private string? _currentLogBase = logBase;

    public static bool IsLoggingEnabled { get; set; }

    [Named]
    public void SetLogBase(string? logBase) => _currentLogBase = logBase;

    [Named]
    public void SetLogLevel(VeskLogLevels logLevel) => _currentLogLevel = logLevel;

    /// <summary>
    /// Uses the threshold as the message's level, so it passes the filter whenever logging is
    /// enabled.
    /// </summary>
    public void Log(string log) => Log(_currentLogLevel, log);

    public void Log(VeskLogLevels logLevel, string log) => Log(logLevel, log, _currentLogBase);

    public void Log(VeskLogLevels logLevel, string log, string? logBase)
    {
        if (!CheckLogRequirements(logLevel))
            return;

        // Tag "Menu" and text "ready" give "[Menu] -> ready"; a null or empty tag adds no prefix.
        var message = string.IsNullOrEmpty(logBase) ? log : $"[{logBase}] -> {log}";
        switch (logLevel)
        {
            case VeskLogLevels.Warning:
                EngineLog.Warning(message);
                break;
            case VeskLogLevels.Error:
                EngineLog.Error(message);
                break;
            case VeskLogLevels.Exception:
                // The exception is created but not thrown, so it carries the message without a
                // stack trace.
                EngineLog.Exception(new Exception(message));
                break;
            default:
                EngineLog.Info(message);
                break;
        }
    }

    /// <summary>
    /// A threshold of Warning (20) drops Log (10) and lets 20 and above through.
    /// </summary>
    private bool CheckLogRequirements(VeskLogLevels logLevel) => IsLoggingEnabled && logLevel >= _currentLogLevel;
}
