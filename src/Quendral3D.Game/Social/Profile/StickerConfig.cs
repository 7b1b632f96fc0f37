namespace Quendral3D.Game.Social;

/// <summary>One tile of the player's sticker list.</summary>
public sealed class StickerConfig
{
    public Sprite? stickerImage;
    public string stickerId = "";
    public string name = "";
    public string description = "";

    /// <summary>Selected in the open picker.</summary>
    public bool showHighlight;
    public bool showRedDot;

    /// <summary>Equipped.</summary>
    public bool showCheck;
    [Named]
    public bool minted;

    /// <summary>A copy that the player has won.</summary>
    [Named]
    public bool canBeSold;

    public StickerConfig()
    {
    }

    public StickerConfig(StickerEntry sticker) =>
        (stickerImage, stickerId, name, description) =
        (sticker.stickerImage, sticker.stickerId, sticker.stickerName, sticker.stickerDescription);
}
