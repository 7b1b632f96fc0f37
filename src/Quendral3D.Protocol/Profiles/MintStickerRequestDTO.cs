namespace Quendral3D.Protocol;

/// <summary>Asks to move an owned sticker into a wallet; no operation takes it yet.</summary>
[Named]
public sealed class MintStickerRequestDTO : BaseRequestDTO
{
    [Named]
    public string stickerId = "";
    [Named]
    public string walletId = "";
}
