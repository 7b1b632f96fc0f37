namespace Quendral3D.Protocol;

/// <summary>A number that travels as a delta; <see cref="SyncedCounters"/> lists them.</summary>
public sealed class SyncedCounter
{
    /// <summary>A counter whose value in the backend's record is a whole-number field.</summary>
    /// <param name="delta">The delta in the upload.</param>
    /// <param name="value">The value in the backend's record.</param>
    /// <param name="add">How the backend adds a delta to its value.</param>
    /// <param name="addOnDevice">
    /// How the device adds what changed while a sync travelled to the backend's value; null where the device keeps its own.
    /// </param>
    public SyncedCounter(
        NumberOf<UpdateUserDataNewPlayerRequestDTO> delta,
        NumberOf<UserDataServerResponseDTO> value,
        Func<int, long, int> add,
        Func<int, long, int>? addOnDevice = null)
        : this(delta, server => value(server), (server, number) => value(server) = number, add, addOnDevice)
    {
    }

    /// <summary>A counter whose value is held in another form, such as an enumeration, and read and written as a whole number.</summary>
    public SyncedCounter(
        NumberOf<UpdateUserDataNewPlayerRequestDTO> delta,
        Func<UserDataServerResponseDTO, int> value,
        Action<UserDataServerResponseDTO, int> setValue,
        Func<int, long, int> add,
        Func<int, long, int>? addOnDevice = null) =>
        (Delta, Value, SetValue, Add, AddOnDevice) = (delta, value, setValue, add, addOnDevice);

    public NumberOf<UpdateUserDataNewPlayerRequestDTO> Delta { get; }

    public Func<UserDataServerResponseDTO, int> Value { get; }

    public Action<UserDataServerResponseDTO, int> SetValue { get; }

    public Func<int, long, int> Add { get; }

    public Func<int, long, int>? AddOnDevice { get; }

    /// <summary>Whether the device may take a value of the backend's.</summary>
    public Func<int, bool> IsKnown { get; init; } = _ => true;

    /// <summary>What the device takes: the backend's value with <paramref name="delta"/> added, or null where it keeps its own.</summary>
    public int? TakeOnDevice(UserDataServerResponseDTO server, long delta) =>
        AddOnDevice is { } add && IsKnown(Value(server)) ? add(Value(server), delta) : null;

    /// <summary>Applies to the backend's record what the upload adds beyond what an earlier attempt of its batch applied.</summary>
    public void Apply(UserDataServerResponseDTO stored, UpdateUserDataNewPlayerRequestDTO upload, UpdateUserDataNewPlayerRequestDTO applied) =>
        SetValue(stored, Add(Value(stored), (long)Delta(upload) - Delta(applied)));
}
