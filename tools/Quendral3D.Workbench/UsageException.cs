namespace Quendral3D.Workbench;

/// <summary>A command was called with arguments it cannot use.</summary>
internal sealed class UsageException(string message) : Exception(message);
