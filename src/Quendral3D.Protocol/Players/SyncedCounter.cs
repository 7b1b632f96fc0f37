namespace Quendral3D.Protocol;

/// <summary>A number that travels as a delta; <see cref="SyncedCounters"/> lists them.</summary>
/// <param name="Delta">The delta in the upload.</param>
/// <param name="Value">The value in the backend's record.</param>
/// <param name="Add">How the backend adds a delta to its value.</param>
/// <param name="AddOnDevice">
/// How the device adds what changed while a sync travelled to the backend's value; null where the device keeps its own.
/// </param>
public sealed record SyncedCounter(
    NumberOf<UpdateUserDataNewPlayerRequestDTO> Delta,
    NumberOf<UserDataServerResponseDTO> Value,
    Func<int, long, int> Add,
    Func<int, long, int>? AddOnDevice = null)
{
    /// <summary>Whether the device may take a value of the backend's.</summary>
    public Func<int, bool> IsKnown { get; init; } = _ => true;

    /// <summary>What the device takes: the backend's value with <paramref name="delta"/> added, or null where it keeps its own.</summary>
    public int? TakeOnDevice(UserDataServerResponseDTO server, long delta) =>
        AddOnDevice is { } add && IsKnown(Value(server)) ? add(Value(server), delta) : null;

    /// <summary>Applies to the backend's record what the upload adds beyond what an earlier attempt of its batch applied.</summary>
    public void Apply(UserDataServerResponseDTO stored, UpdateUserDataNewPlayerRequestDTO upload, UpdateUserDataNewPlayerRequestDTO applied)
    {
        ref int value = ref Value(stored);
        value = Add(value, (long)Delta(upload) - Delta(applied));
    }
}
