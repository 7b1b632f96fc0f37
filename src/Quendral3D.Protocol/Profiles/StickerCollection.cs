namespace Quendral3D.Protocol;

/// <summary>The catalogue of profile stickers, which the game shows and the backend checks against.</summary>
public static class StickerCollection
{
    public const string STICKER_COLLECTION_ID = "com.quendral3d.stickers";

    /// <summary>A list of <see cref="StickerRecord"/> in content, in display order.</summary>
    public const string CatalogueFile = "profile/stickers.json";

    public static string IdOf(string name) => $"{STICKER_COLLECTION_ID}.{name.ToLowerInvariant()}";
}
