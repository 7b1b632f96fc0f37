namespace Quendral3D.Protocol;

/// <summary>Asks to move an owned sticker into a wallet; no operation takes it yet.</summary>
public sealed class MintStickerRequestDTO : BaseRequestDTO
{
    public string stickerId = "";
    public string walletId = "";
}
