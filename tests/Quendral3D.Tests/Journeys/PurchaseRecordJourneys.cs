using Quendral3D.Platform;
using Quendral3D.Protocol;

namespace Quendral3D.Tests;

/// <summary>The store's own records of what was paid for: a one-time product is sold once, and a record it cannot read is kept.</summary>
public sealed class PurchaseRecordJourneys : IDisposable
{
    /// <summary>Room for the store's small records, but not for the settings that hold the player.</summary>
    private const long NearlyFullDiskRoomBytes = 2048;

    private const string RetiredPurchase = """[{"productId":"quendral3d.retired","transactionId":"0f"}]""";

    private readonly GameDriver _game = GameDriver.InQuietMenu(level: 12);

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NoAdsPaidForButNotYetConfirmedIsNotSoldAgainAndSettlesAtTheNextLaunch()
    {
        _game.WaitForStore().WithSlowDisk();
        SimulatedDisk.FillUpTo(_game.Options.DataFolder, NearlyFullDiskRoomBytes);
        _game.Buy(ProductTypes.RemoveAds);
        SimulatedDisk.Mend();
        DataFolder.Flush();
        _game.DismissPopups();

        var refusals = new List<PurchaseFailureReason>();
        Controllers.PurchaseController.OnPurchaseItemFailed += refusals.Add;
        Controllers.PurchaseController.BuyProduct(ProductTypes.RemoveAds);
        _game.Frames(3);
        Assert.Empty(_game.Shown<PurchaseSheet>());
        Assert.Equal([PurchaseFailureReason.DuplicateTransaction], refusals);

        _game.Kill().Relaunch();
        _game.WaitForStore().Sync();
        _game.Frames(2);
        Assert.Equal((2.99f, true, 0), (User.GetTotalPaymentAmount(), User.IsAdsRemoved(), Prefs.KeysStartingWith("PurchaseGranted").Count));
        Assert.Single(_game.AnalyticsEvents("purchase"));
        Assert.DoesNotContain("productId", ReadKept(LocalStore.UnfinishedFileName));
    }

    /// <summary>The store's record is written over between launches; the purchase after it is paid once.</summary>
    [Theory]
    [InlineData(LocalStore.FileName, """[{"productId":""", true)]
    [InlineData(LocalStore.UnfinishedFileName, "\u0001\u0002 not a list", true)]
    [InlineData(LocalStore.FileName, "", false)]
    [InlineData(LocalStore.UnfinishedFileName, RetiredPurchase, false)]
    public void AStoreRecordThatCannotBeReadIsKeptAsideAndThePurchasesGoOn(string fileName, string contents, bool isDamaged)
    {
        _game.WaitForStore().Buy(ProductTypes.RemoveAds);
        _game.Kill();
        File.WriteAllText(Path.Combine(_game.Options.DataFolder, fileName), contents);

        _game.Relaunch();
        int gold = User.GetGold() + Controllers.RewardController.CalculatePurchaseReward(ProductTypes.MasterBundle).GoldRewardAmount;
        _game.WaitForStore().Buy(ProductTypes.MasterBundle);
        _game.Kill().Relaunch();
        _game.WaitForStore().Frames(2);
        Assert.Equal(gold, User.GetGold());
        Assert.Equal(isDamaged ? contents : "", ReadKept(fileName + ".damaged"));
        if (contents == RetiredPurchase)
            Assert.Contains("quendral3d.retired", ReadKept(fileName));
    }

    private string ReadKept(string fileName)
    {
        string path = Path.Combine(_game.Options.DataFolder, fileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
