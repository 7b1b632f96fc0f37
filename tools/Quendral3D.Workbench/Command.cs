namespace Quendral3D.Workbench;

/// <summary>One workbench command: its name, its line of help and the code that runs it.</summary>
internal sealed record Command(string Name, string Arguments, string Summary, Func<string[], CommandResult> Run);
