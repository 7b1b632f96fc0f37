namespace Quendral3D.Game.Services;

/// <summary>The values of a count that have a token each: the prefix, then the value filled up with zeros.</summary>
public sealed record TokenLadder(string Prefix, params int[] Steps)
{
    private const int TokenLength = 6;

    public string? TokenOf(int value) => Steps.Contains(value) ? Prefix + value.ToString().PadLeft(TokenLength - Prefix.Length, '0') : null;
}
