namespace Quendral3D.Backend;

/// <summary>The backend could not start; the message says why in one line.</summary>
public sealed class BackendStartException(string message, Exception? cause = null) : Exception(message, cause);
