/*
 * Completes a player record so that later reads find usable values. ApplyDefaults takes an empty
 * or null value as missing and fills it, mostly through the ordinary setters, so their stores and
 * events run as well. Values already present stay as they are, except a life refill time too far
 * ahead, which CapLifeRefill pulls back as the last step.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    private const int MaxLives = 5;
    private const int MaxLivesWithPremiumPass = 8;
    private const int SecondsPerLife = 1800;

    /// <summary>Gives a new record its starting goods, and an older one whatever it lacks.</summary>
    private void ApplyDefaults()
    {
        if (_user.Nickname.Length == 0)
            SetDefaultNickname();
        if (_user.TrackerType.Length == 0)
            SetTrackerType("None");

        // The nested records come first: views that redraw on an inventory's change read them.
        ApplyDefaultRecords();
        ApplyDefaultBoosters();
        ApplyDefaultInventories();
        CapLifeRefill();
    }

    private void ApplyDefaultBoosters()
    {
        var kinds = Enum.GetValues<PowerUpTypes>();
        // Each call builds a new list with new entries, so PowerUpList and PowerUpListDelta can
        // change apart from each other.
        List<PowerUpDTO> StartingStock() => [.. kinds.Select(kind => new PowerUpDTO(kind, StartingPowerUpAmount))];
        List<PowerUpUsageDTO> NoUsage() => [.. kinds.Select(kind => new PowerUpUsageDTO(kind, 0))];

        if (_user.PowerUpList.Count == 0)
        {
            // A delta that already has entries is kept, since overwriting it would lose them.
            if (_user.PowerUpListDelta.Count == 0)
                SetPowerUpListDelta(StartingStock());
            SetPowerUpList(StartingStock());
        }

        // Usage starts at 0 for each kind. The list and its delta are tested apart, so one can be
        // filled while the other stays.
        if (_user.PowerUpUsageList.Count == 0)
            SetPowerUpUsageList(NoUsage());
        if (_user.PowerUpUsageListDelta.Count == 0)
            SetPowerUpUsageListDelta(NoUsage());
    }

    private void ApplyDefaultInventories()
    {
        // An empty list is stored again as empty, which still raises OnLifeInventoryUpdated.
        if (_user.LifeInventory.Count == 0)
            SetLifeInventory([]);
        if (_user.LastEarnedPairMatchPack == PairMatchPacks.None)
            SetLastEarnedPairMatchPack(PairMatchPacks.Default);
        if (_user.PairMatchPackInventory.Count == 0)
            SetPairMatchPackInventory([PairMatchPacks.Default]);
        if (_user.EventItemInventory.Count == 0)
            SetEventItemInventory([]);
        if (_user.SprayPaletteInventory.Count == 0)
        {
            SetSprayPaletteInventory(
            [
                SprayPaletteColors.Orange, SprayPaletteColors.Yellow, SprayPaletteColors.Green, SprayPaletteColors.Grey,
                SprayPaletteColors.Pink,
            ]);
        }
    }

    private void ApplyDefaultRecords()
    {
        _user.SeasonalEventProgress ??= new();
        // The pattern fails on a null quest as well as on a negative requirement, so both lead to
        // a new quest; a requirement of 0 passes.
        if (_user.ReachLevelQuest is not { requiredLevel: >= 0 })
            SetCurrentReachLevelQuest();
        if (_user.CollectStarQuest is not { requiredStarAmount: >= 0 })
            SetCurrentCollectStarQuest();
        // A null record and a record without an id both count as missing here, and the three tests
        // below follow the same rule.
        if (string.IsNullOrEmpty(_user.TournamentData?.tournamentBaseId))
            SetDefaultTournamentData();
        if (string.IsNullOrEmpty(_user.GuildData?.guildId))
            SetDefaultGuildData();
        if (string.IsNullOrEmpty(_user.GuildTournamentData?.tournamentBaseId))
            SetDefaultGuildTournamentData();
        if (string.IsNullOrEmpty(_user.BattlePassData?.battlePassId))
            SetDefaultBattlePassData();
    }

    // A clock that was once far ahead must not keep the player waiting longer than a full refill.
    private void CapLifeRefill()
    {
        // At 1800 seconds a life the limit is Now + 9000 for 5 lives, or Now + 14400 for 8 with
        // the premium pass. An earlier time, even one already past, is left alone.
        int latest = Now + SecondsPerLife * (IsBattlePassPremiumPurchased() ? MaxLivesWithPremiumPass : MaxLives);
        if (_user.FullLifeTimestamp > latest)
            SetFullLifeTimestamp(latest);
    }
}
