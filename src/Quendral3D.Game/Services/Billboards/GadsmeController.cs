namespace Quendral3D.Game.Services;

/// <summary>Owns the triple of billboard items between levels, and says which levels carry it.</summary>
public sealed class GadsmeController : Node
{
    private const int AdItemsToCreate = 3;

    /// <summary>Inactive, so that the items waiting in it are neither drawn nor simulated.</summary>
    private readonly Node3D _container = new() { Name = "AdItems", Active = false };

    private List<GadsmeItem> _pairMatchItems = [];
    private bool _isInitialized;
    private bool _itemsPlaced;

    /// <summary>True once a set has been matched, until the next is made; <see cref="_nextAd"/> is the model it will show.</summary>
    private bool _isSpent;

    private string? _nextAd;

    public GadsmeController() => Add(_container);

    private static UserController User => Controllers.UserController;

    private bool HasWholeSet => _pairMatchItems.Count == AdItemsToCreate && !_pairMatchItems.Exists(item => item.IsDestroyed);

    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        Subscribe(() => Outside.Billboards.Impression += OnImpression, () => Outside.Billboards.Impression -= OnImpression);
        Subscribe(() => Scenes.ActiveSceneChanged += OnMenuSceneLoaded, () => Scenes.ActiveSceneChanged -= OnMenuSceneLoaded);
        CreateNewAdItems();
    }

    /// <summary>A replayed level carries the items again; the next that does lies beyond the cooldown.</summary>
    public bool CanShowItem()
    {
        var config = Controllers.ConfigController.GadsmeConfig;
        var (level, last) = (User.GetUserLevel(), User.GetLastLevelGadsmeAdWasShown());
        return _isInitialized && config.enabled && level >= config.unlockLevel && (level == last || level > last + config.levelCooldown);
    }

    /// <summary>The number of kinds that the level generator gives up for the billboards.</summary>
    public int GetAdItemCount() => 1;

    public List<PairMatchItem> GetAdItems()
    {
        if (_pairMatchItems.Count == 0 && !_isSpent)
            Log.Error("PairMatchItems were null when being requested for placement in game, creating them now");
        if (!HasWholeSet)
            CreateNewAdItems();
        return [.. _pairMatchItems];
    }

    public void AdItemsPlaced()
    {
        _itemsPlaced = true;
        User.SetLastLevelGadsmeAdWasShown(User.GetUserLevel());
        Outside.Billboards.ReportPlaced();
    }

    public void RegisterGameCamera(Camera camera) => Outside.Billboards.GameCamera = camera;

    public void ReturnAdItemsToContainer()
    {
        foreach (var item in _pairMatchItems.Where(item => !item.IsDestroyed))
        {
            item.KillTweens();
            item.StopAllSequences(complete: false);
            item.FreezePosition();
            _container.Add(item).LocalPosition = Vector3.Zero;
        }
    }

    private static void OnImpression(BillboardImpression impression) => Log.Info(
        $"Placement {impression.PlacementId} had an impression. With {impression.Currency} currency and {impression.NetRevenue} revenue.");

    private void CreateNewAdItems()
    {
        _container.DestroyChildren();
        _pairMatchItems = [.. Enumerable.Range(0, AdItemsToCreate).Select(_ => _container.Add(new GadsmeItem()))];
        _itemsPlaced = false;
        foreach (var item in _pairMatchItems)
            item.OnItemMatched += _ => ItemsMatched(item);
        if (_isSpent)
            ShowAd(_nextAd);
        else
            RefreshStaticAds();
        (_isSpent, _nextAd) = (false, null);
    }

    private void RefreshStaticAds() => ShowAd(Outside.Billboards.RefreshStaticAds());

    private void ShowAd(string? modelName)
    {
        if (modelName is null)
        {
            Log.Error("The billboard content failed to load");
            return;
        }

        foreach (var item in _pairMatchItems)
            item.View.Model = ModelLibrary.Get(modelName);
    }

    // The first match of a set replaces it, so its other two items no longer count.
    private void ItemsMatched(GadsmeItem item)
    {
        if (!_pairMatchItems.Contains(item))
            return;
        User.SetLastLevelGadsmeItemWasMatched(User.GetUserLevel());
        // The next set is made when a level asks for it. Its card is drawn now and its model built on another core meanwhile, so
        // that the frames of the match do not wait for a model that no level shows yet.
        (_pairMatchItems, _isSpent, _nextAd) = ([], true, Outside.Billboards.RefreshStaticAds());
        if (_nextAd is { } modelName)
            HeadStart.BuildModels([modelName]);
    }

    private void OnMenuSceneLoaded(Scene previous, Scene next)
    {
        if (next.Name == GameConstants.TOKEN_SCENE_NAME_MENU && _itemsPlaced && HasWholeSet)
            RefreshStaticAds();
        ReturnAdItemsToContainer();
    }
}
