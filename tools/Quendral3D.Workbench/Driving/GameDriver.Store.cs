namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>A time at which the flash sale is on.</summary>
    public static readonly DateTimeOffset Saturday = new(2026, 1, 17, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Waits until a purchase may start.</summary>
    public GameDriver WaitForStore()
    {
        WaitUntil(() => Controllers.PurchaseController.IsInitialized() && Controllers.NetworkController.IsNetworkConnected());
        return WaitForSync();
    }

    /// <summary>Quits, changes the saved player in a way that the game itself never does, and comes back to the menu.</summary>
    public GameDriver RelaunchWithRecord(Action<User> change)
    {
        string record = Json.Write(Json.Read<User>(Prefs.GetString(UserStore.RecordKey)).Chain(change));
        Quit();
        StartEngine();
        Prefs.Delete(UserStore.RecordKey);
        DataFolder.WriteText(UserStore.FileName, record);
        Quit();
        return LaunchToMenu();
    }

    /// <summary>Scrolls a shop to the row that sells a product and presses its price.</summary>
    public PriceButton PressPrice(Element shop, ProductTypes product)
    {
        var button = shop.FindAll<PriceButton>().First(button => button.Product == product && button.ActiveInHierarchy);
        ScrollTo(button);
        Click(button);
        return button;
    }

    /// <summary>Presses "Buy" or "Cancel" on the store's sheet, and lets the outcome arrive.</summary>
    public void AnswerPurchaseSheet(bool buy = true)
    {
        var sheet = WaitFor<PurchaseSheet>(limitSeconds: 2);
        Click<GameButton>(button => button.IsWithin(sheet) && button.Text == (buy ? "Buy" : "Cancel"));
        Frames(2);
    }

    /// <summary>Buys a product without going through a view that sells it.</summary>
    public void Buy(ProductTypes product)
    {
        WaitForStore();
        Controllers.PurchaseController.BuyProduct(product);
        AnswerPurchaseSheet();
    }
}
