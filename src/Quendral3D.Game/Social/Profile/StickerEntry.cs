namespace Quendral3D.Game.Social;

/// <summary>A sticker that can decorate a profile; one that <paramref name="isNFT"/> has to be won.</summary>
public sealed record StickerEntry(string stickerId, Sprite stickerImage, string stickerName, string stickerDescription, bool isNFT);
