namespace Quendral3D.Game.Store;

/// <summary>
/// The menu's gold counter, which opens the shop. To hand out gold, freeze it, add the gold, and call <see cref="CollectCoin"/>;
/// when the gold does not come, call <see cref="Release"/>. It suits any size about four times as wide as high.
/// </summary>
public sealed class GoldBarUI : ClickButton
{
    private static readonly CoinFlightStyle Coins =
        new(CoinSize: 24, PeakScale: 1.75f, EndScale: 1.25f, Scatter: 20, LabelRise: 50)
        {
            LeadSeconds = Time.FixedDelta,
            LabelBelowCounter = GainLabel.BelowMenuBar,
        };

    private readonly GoldCounter _counter;

    public GoldBarUI(ShowStoreLocations location = ShowStoreLocations.MainMenu)
    {
        (Size, PressedScale) = (new Vector2(104, GoldCounter.CanvasHeight), 0.96f);
        OnClick = () => OnGoldButtonClicked(location);
        Children =
        [
            _counter = new GoldCounter(Coins, "D") { Anchor = Anchor.Fill, Size = default, EndRoom = 1.05f },
            ShopButton = new IconButton("glyphs/plus", Palette.Green, round: true)
            {
                Anchor = Anchor.Right,
                OnClick = () => OnClick?.Invoke(),
            },
        ];
    }

    /// <summary>The bar of the open scene, if it has one.</summary>
    public static GoldBarUI? Current => Scenes.Active.Find<GoldBarUI>();

    public Button ShopButton { get; }

    /// <summary>While frozen, the counter keeps its number when the balance changes.</summary>
    public bool IsFrozen { get; private set; }

    [Hook]
    public string Text => _counter.Text;

    public void SetGoldBarFreezeStatus(bool isFrozen) => IsFrozen = isFrozen;

    public void UpdateGoldText() => _counter.ShowBalance();

    /// <summary>Unfreezes and redraws, unless coins are on their way, whose landing does both.</summary>
    public void Release()
    {
        if (_counter.IsCollecting)
            return;

        IsFrozen = false;
        UpdateGoldText();
    }

    /// <summary>Flies in gold that was already added, and unfreezes when the last coin lands. Less than 1 only unfreezes.</summary>
    /// <param name="collectStartPos">A world position; zero is the centre of the screen.</param>
    public void CollectCoin(
        int coinAmount, bool showCollectAmountText = true, Vector2 collectStartPos = default, Action? onCollectComplete = null)
    {
        if (coinAmount < 1)
        {
            IsFrozen = false;
            return;
        }

        _counter.Collect(coinAmount, showCollectAmountText, collectStartPos, () =>
        {
            IsFrozen = false;
            onCollectComplete?.Invoke();
        });
    }

    public void CompleteCollectGoldAnimationsImmediately() => _counter.CompleteImmediately();

    public void OnGoldButtonClicked(ShowStoreLocations location)
    {
        Controllers.PopupController.ShowStorePopup(new StorePopupArgs(location));
    }

    protected override void OnCreate() => Subscribe(
        () => Controllers.UserController.OnGoldUpdated += OnGoldUpdated,
        () => Controllers.UserController.OnGoldUpdated -= OnGoldUpdated);

    protected override void OnDestroy() => CompleteCollectGoldAnimationsImmediately();

    protected override void Arrange() => ShopButton.Box = (-0.45f * Rect.Height, 0, 1.05f * Rect.Height, 1.05f * Rect.Height);

    private void OnGoldUpdated(int change)
    {
        if (!IsFrozen)
            UpdateGoldText();
    }
}
