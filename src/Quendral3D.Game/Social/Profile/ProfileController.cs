namespace Quendral3D.Game.Social;

/// <summary>Keeps the player's sticker list, equips from it, and finds the picture of anyone's sticker.</summary>
public sealed class ProfileController : Node
{
    public const int LevelToShowProfileAnnouncement = 10;

    private const string RegionStickerName = "Country Flag";
    private const string RegionStickerDescription = "Players come from all over!";

    private static readonly BadgeConfig[] Badges =
        [new("first-win"), new("star-collector"), new("hot-streak"), new("quick-hands"), new("good-friend"), new("champion")];

    private readonly ProfileStickersConfig _stickersConfig = ProfileStickersConfig.Shipped;
    private List<StickerConfig>? _playerStickers;

    /// <summary>The sticker whose equip request is travelling.</summary>
    private StickerConfig? _stickerBeingEquipped;

    /// <summary>Raised after every build of the sticker list.</summary>
    public event Action? OnProfileUpdated;

    /// <summary>Raised when the mark of unseen updates is cleared.</summary>
    public event Action? OnUnseenUpdates;

    private static UserController User => Controllers.UserController;

    public IReadOnlyList<BadgeConfig> GetBadges() => Badges;

    /// <summary>Lists the won copies, the free stickers and the flag. With none of the first two equipped, it equips the flag.</summary>
    public void BuildStickerData()
    {
        var flag = new StickerConfig
        {
            stickerId = User.GetCountryCode(),
            stickerImage = Controllers.CountryFlagController.GetCountryFlag(User.GetCountryCode()),
            name = RegionStickerName,
            description = RegionStickerDescription,
        };
        List<StickerConfig> stickers =
            [.. OwnedCopies(), .. from sticker in _stickersConfig.stickers where !sticker.isNFT select new StickerConfig(sticker)];
        var equipped = stickers.Find(sticker => sticker.stickerId == User.GetProfileSticker()) ?? flag;
        equipped.showCheck = true;
        _playerStickers = [.. stickers, flag];

        if (equipped == flag)
        {
            User.SetHasUnseenProfileUpdates(true);
            EquipSticker(flag, null);
        }

        OnProfileUpdated?.Invoke();
    }

    public List<StickerConfig> GetStickers(bool forceBuildStickerData = false)
    {
        if (_playerStickers is null || forceBuildStickerData)
            BuildStickerData();
        return _playerStickers!;
    }

    public StickerConfig? GetCurrentlyEquippedSticker() => GetStickers().Find(sticker => sticker.showCheck);

    /// <summary>
    /// Equips at once and takes it back if the backend refuses. The callback runs now and again after the answer; while an earlier
    /// answer is awaited nothing happens at all.
    /// </summary>
    public void EquipSticker(StickerConfig? config, Action? onCompleteCallback)
    {
        if (config is null || _stickerBeingEquipped is not null)
            return;

        _stickerBeingEquipped = config;
        var previous = GetCurrentlyEquippedSticker();
        Wear(config);
        onCompleteCallback?.Invoke();
        Controllers.NetworkController.SetLeaderboardStickerRequest(config.stickerId, answer =>
        {
            if (_stickerBeingEquipped != config)
                return;

            _stickerBeingEquipped = null;
            if (!answer.IsOk && previous is not null)
                Wear(previous);
            onCompleteCallback?.Invoke();
        });
    }

    /// <summary>The picture of any sticker, owned or not, or of a country code; null for anything else.</summary>
    public Sprite? GetSpriteForStickerId(string? stickerId)
    {
        var flags = Controllers.CountryFlagController;
        return _stickersConfig.Find(stickerId)?.stickerImage
            ?? (flags.HasCountry(stickerId ?? "") ? flags.GetCountryFlag(stickerId) : null);
    }

    public void GetRemotePlayerStats(string playerID, Action<GetPlayerStatsResponseDTO> onComplete) =>
        Controllers.NetworkController.GetPlayerStatsRequest(playerID, onComplete);

    public void MarkUpdatesSeen()
    {
        User.SetHasUnseenProfileUpdates(false);
        OnUnseenUpdates?.Invoke();
    }

    public void CheckAllUpdatesSeen()
    {
        if (!GetStickers().Exists(sticker => sticker.showRedDot))
            MarkUpdatesSeen();
    }

    protected override void OnCreate()
    {
        User.OnUserCleared += () => (_playerStickers, _stickerBeingEquipped) = (null, null);
        User.OnCountryCodeChanged += _ => _playerStickers = null;
    }

    private IEnumerable<StickerConfig> OwnedCopies() =>
        from owned in User.GetUnMintedStickers()
        let sticker = _stickersConfig.Find(owned.fqTn)
        where sticker is not null
        from copy in Enumerable.Range(0, Math.Max(1, owned.amount))
        select new StickerConfig(sticker) { canBeSold = true };

    // The list may have been built anew since the sticker was taken from it.
    private void Wear(StickerConfig sticker)
    {
        var stickers = _playerStickers ?? [];
        var worn = stickers.Contains(sticker) ? sticker : stickers.Find(other => other.stickerId == sticker.stickerId);
        stickers.ForEach(other => other.showCheck = other == worn);
        User.SetProfileSticker(sticker.stickerId);
    }
}
