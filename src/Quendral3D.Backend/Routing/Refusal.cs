using System.Diagnostics.CodeAnalysis;

namespace Quendral3D.Backend;

/// <summary>Ends a request with a return code and rolls its transaction back.</summary>
public sealed class Refusal(ReturnCodes code, string? reason = null) : Exception(reason ?? code.ToString())
{
    public ReturnCodes Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, ReturnCodes code)
    {
        if (!condition)
        {
            throw new Refusal(code);
        }
    }
}
