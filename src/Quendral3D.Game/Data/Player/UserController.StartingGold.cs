namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    /// <summary>Left by a deletion that gave the new player their gold, so that their first start does not give it again.</summary>
    private const string StartingGoldGivenKey = "StartingGoldGiven";

    /// <summary>The gift while no upload has carried it. Once in the first batch, the backend decides whether it counts.</summary>
    private int _unsentStartingGold;

    private void GiveStartingGoldOnceConfigured()
    {
        if (Controllers.ConfigController.IsRemoteConfigFetched)
            GiveStartingGold();
        else
            Controllers.ConfigController.OnRemoteConfigFetched += GiveStartingGold;
    }

    private void GiveStartingGold()
    {
        Controllers.ConfigController.OnRemoteConfigFetched -= GiveStartingGold;
        if (_user.SessionCount != 1)
            return;

        if (Prefs.Has(StartingGoldGivenKey))
            Prefs.Delete(StartingGoldGivenKey);
        else if (_user.Gold == 0)
            GrantStartingGold();
    }

    /// <summary>
    /// A deletion makes the new player in the middle of a launch, which counts them only at the next start. Their gold comes at
    /// once, so that the menu does not show an empty purse until then, and the mark keeps that start from giving it again even
    /// when the purse has been spent empty meanwhile.
    /// </summary>
    private void GiveStartingGoldAfterDeletion()
    {
        GrantStartingGold();
        Prefs.SetInt(StartingGoldGivenKey, 1);
    }

    private void GrantStartingGold()
    {
        _unsentStartingGold = Controllers.ConfigController.NewPlayerCoinAmount;
        SetGold(_unsentStartingGold);
    }

    /// <summary>For a reinstall whose configuration came too late for the first upload: that player has had the gift already.</summary>
    private void WithdrawStartingGold()
    {
        Controllers.ConfigController.OnRemoteConfigFetched -= GiveStartingGold;
        _user.GoldDelta -= _unsentStartingGold;
        _unsentStartingGold = 0;
    }
}
