namespace Quendral3D.Game.Store;

/// <summary>A button that shows the store's price of a product as soon as there is one. Its owner does the buying.</summary>
public class PriceButton : GameButton
{
    private const string NoPriceYet = "...";

    public PriceButton(ProductTypes product = default, Color? color = null)
        : base(NoPriceYet, color) => Product = product;

    public ProductTypes Product
    {
        get;
        set
        {
            field = value;
            if (ActiveInHierarchy)
                UpdatePrice();
        }
    }

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(
            () => Controllers.PurchaseController.OnPurchaseInitialized += UpdatePrice,
            () => Controllers.PurchaseController.OnPurchaseInitialized -= UpdatePrice);
        UpdatePrice();
    }

    private void UpdatePrice()
    {
        var store = Controllers.PurchaseController;
        Text = store.IsInitialized() ? store.GetProductPriceString(ProductCatalogue.IdOf(Product)) : NoPriceYet;
    }
}
