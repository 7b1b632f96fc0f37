namespace Quendral3D.Protocol;

/// <summary>One sticker of the catalogue.</summary>
public sealed class StickerRecord
{
    /// <summary>The end of its id, and the name of its picture.</summary>
    public string name = "";
    public string title = "";
    public string description = "";

    /// <summary>Whether it has to be won; the others are free for everybody.</summary>
    public bool isNFT;
}
