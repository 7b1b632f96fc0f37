/*
 * Turns the sticker catalogue, a JSON list in the game's content, into entries in the order of
 * that list.
 */
namespace Quendral3D.Game.Social;

/// <summary>Every sticker, in display order.</summary>
public sealed record ProfileStickersConfig(List<StickerEntry> stickers)
{
    /// <summary>
    /// Read once, when the type is first used; the id and the picture path both derive from the
    /// catalogue name.
    /// </summary>
    public static ProfileStickersConfig Shipped { get; } = new(
        Json.Read<List<StickerRecord>>(Content.ReadText(StickerCollection.CatalogueFile)).ConvertAll(sticker =>
            new StickerEntry(
                StickerCollection.IdOf(sticker.name), $"stickers/{sticker.name}", sticker.title, sticker.description, sticker.isNFT)));

    /// <summary>
    /// Gives null for an unknown id.
    /// </summary>
    public StickerEntry? Find(string? stickerId) => stickers.Find(sticker => sticker.stickerId == stickerId);
}
