namespace Quendral3D.Workbench;

/// <summary>One workbench command: its name, its line of help and the code that runs it.</summary>
internal sealed record Command(string Name, string Arguments, string Summary, Func<string[], CommandResult> Run);

/// <summary>How a command ended. The figures are printed as the last line, in JSON.</summary>
internal sealed record CommandResult(bool Succeeded, object Figures);

/// <summary>A command was called with arguments it cannot use.</summary>
internal sealed class UsageException(string message) : Exception(message);
