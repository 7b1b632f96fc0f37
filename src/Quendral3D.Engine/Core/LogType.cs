namespace Quendral3D.Engine;

/// <summary>
/// How grave a log line is. A warning is for the game's developers, as the game's code writes it; an alert is a warning for whoever
/// runs the game, such as a file that could not be written, and the terminal shows it unless asked for less.
/// </summary>
public enum LogType { Log, Warning, Alert, Error, Exception }
