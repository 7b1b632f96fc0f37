namespace Quendral3D.Protocol;

/// <summary>The copies a player owns of one sticker, whose id is <c>fqTn</c>.</summary>
public sealed class UnmintedStickersDTO
{
    public string tid = "";
    public string fqTn = "";
    public int amount;
}
