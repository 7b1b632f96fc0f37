namespace Quendral3D.Engine;

/// <summary>How grave a log line is.</summary>
public enum LogType { Log, Warning, Error, Exception }
