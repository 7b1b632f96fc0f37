namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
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
        if (_user is not { SessionCount: 1, Gold: 0 })
            return;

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
