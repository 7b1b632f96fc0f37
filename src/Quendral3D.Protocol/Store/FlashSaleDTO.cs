namespace Quendral3D.Protocol;

/// <summary>The flash sale: what it sells, when, and how it is presented.</summary>
public sealed class FlashSaleDTO
{
    /// <summary>The name of the art set.</summary>
    public string prefabName = "";

    public int purchaseLimit;
    public float priceMultiplier;
    public bool showValuePercent;
    public bool showSlashPrice;
    public int saleStartTime;
    public int saleEndTime;
    public int popupCooldown;
    public string productID = "";
}
