namespace Quendral3D.Game.LevelFlow;

/// <summary>The player's lives, or energy, with the wait for the next and a button to get more. It suits any size.</summary>
public sealed class LifeBarUI : Pill
{
    /// <summary>The height that the collect animations are laid out for, in canvas units.</summary>
    private const float UsualHeight = 24;

    private readonly Lettering _amountText =
        new() { Anchor = Anchor.Area(0.15f, 0.25f, 0.85f, 0.83f), OutlineColor = Palette.Red.Shade(0.75f) };
    private readonly IconFlights _flights = new() { Size = new Vector2(30), Scatter = 20 };
    private readonly BarGain _gain = new(new GainLabel { FontSize = 26, Size = new(220, 38) }, GainLabel.BelowMenuBar);
    private readonly Element _collectParent;
    private readonly Button _addButton;
    private bool _lifeBarFreezed;

    /// <param name="location">What the lives popup is told when the button opens it; none for a bar without a button.</param>
    public LifeBarUI(ShowLifePopupLocations? location = ShowLifePopupLocations.MainMenu) : base("icons/life")
    {
        EndRoom = location is null ? 0.3f : 0.95f;
        Icon.Add(_amountText);
        Children =
        [
            _addButton = new IconButton("glyphs/plus", Palette.Green, round: true)
            {
                Name = "AddLife",
                Anchor = Anchor.Right,
                Active = location is not null,
                OnClick = () => OnLifeButtonClicked(location.GetValueOrDefault()),
            },
            _collectParent = new Element { IgnoresPointer = true, Children = [_flights] },
            _gain,
        ];
    }

    /// <summary>The count on the heart; empty while lives are unlimited.</summary>
    [Hook]
    public string AmountText => _amountText.Text;

    private static LifeController Lives => Controllers.LifeController;

    /// <summary>
    /// Tinted like what is gained, as the coins' label is gold: in white the label that rises from the middle of the menu read as
    /// the level button's number.
    /// </summary>
    private static Color GainColor => (Lives.IsEnergyVariant ? Palette.Yellow : Palette.Red).Lighten(0.3f);

    /// <summary>The picture of a life, which is a lightning bolt for a player whose lives are called energy.</summary>
    public static Sprite IconOf(bool unlimited = false) =>
        (Lives.IsEnergyVariant ? "icons/energy" : "icons/life") + (unlimited ? "-unlimited" : "");

    /// <summary>Holds the count where it is, ahead of a reward whose collect animation lets it go again.</summary>
    public void SetLifeBarFreezeStatus(bool isFrozen) => _lifeBarFreezed = isFrozen;

    public void OnLifeButtonClicked(ShowLifePopupLocations showLifePopupLocation)
    {
        Controllers.PopupController.ShowLifePopup(new LifePopupArgs(showLifePopupLocation));
    }

    /// <summary>Flies lives that were already granted from the middle of the screen into the bar.</summary>
    public void CollectLife(int lifeAmount) => Collect(lifeAmount, () =>
    {
        int before = Math.Max(0, Lives.GetCurrentLife() - lifeAmount);
        _gain.Label.Color = GainColor;
        _gain.Play($"{lifeAmount}");
        _flights.LaunchMany(IconOf(), lifeAmount, Icon, arrived =>
        {
            if (arrived == lifeAmount)
                Unfreeze();
            else if (!Lives.IsLifeInfinite)
                _amountText.Text = $"{Math.Min(before + arrived, Lives.MaxLife)}";
        });
    });

    public void CollectInfiniteLife(int infiniteLifeRewardMinutes) => Collect(infiniteLifeRewardMinutes, () =>
    {
        int seconds = infiniteLifeRewardMinutes * TimeController.SecondsPerMinute;
        string duration = Controllers.TimeController.GetPrettyTimeText(seconds, withSec: false, withHours: false);
        _gain.Label.Color = GainColor;
        _gain.Play(duration, unscaled: false);
        _flights.Launch(IconOf(unlimited: true), Vector2.Zero, Icon, Unfreeze).Unscaled(false);
    });

    protected override void OnEnable()
    {
        Redraw();
        Run(Ticker.EverySecond(Redraw));
    }

    protected override void OnDisable() => _lifeBarFreezed = false;

    protected override void Arrange()
    {
        base.Arrange();
        float height = Rect.Height;
        _addButton.Box = (-0.42f * height, 0, height, height);
        _collectParent.Zoom = height / UsualHeight;
    }

    private void Collect(int amount, Action launch)
    {
        if (amount <= 0 || !ActiveInHierarchy)
        {
            _lifeBarFreezed = false;
            return;
        }

        After(Time.FixedDelta, () =>
        {
            _collectParent.WorldPosition = Vector2.Zero;
            launch();
        });
    }

    private void Unfreeze()
    {
        _lifeBarFreezed = false;
        Redraw();
    }

    private void Redraw()
    {
        bool isInfinite = Lives.IsLifeInfinite;
        if (!_lifeBarFreezed)
            (Icon.Sprite, _amountText.Text) = (IconOf(isInfinite), isInfinite ? "" : $"{Lives.GetCurrentLife()}");

        _addButton.Available = !Lives.IsLifeFull;
        if (isInfinite)
            Text = Countdown.Format(Math.Max(1, Lives.CalculateTimestampToEndInfiniteLife()));
        else
            Text = Lives.IsLifeFull ? "FULL" : Lives.GetNextLifeText();
    }
}
