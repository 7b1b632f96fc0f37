using System.Diagnostics.CodeAnalysis;
using Quendral3D.Protocol;

namespace Quendral3D.Platform;

/// <summary>The answer of an account call: a value, or the error text.</summary>
public sealed record AuthResult<T>(T? Value, string? Error = null)
{
    [MemberNotNullWhen(true, nameof(Value))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool IsSuccess => Error is null;
}
