namespace Quendral3D.Workbench;

/// <summary>How a command ended. The figures are printed as the last line, in JSON.</summary>
internal sealed record CommandResult(bool Succeeded, object Figures);
