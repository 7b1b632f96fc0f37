/*
 * Builds the two panels that offer a higher score for a level just won: one sells the next bundle,
 * the other grants a booster for a video or a skip-it. The base constructor runs first and lays
 * out the emblem, title, description and cancel button. Each derived constructor then adds its own
 * controls, moving the inherited parts where it needs the room. Texts and multipliers are read
 * from the seasonal controller at construction, so a panel shows the values of that moment.
 */
namespace Quendral3D.Game.Events;

/// <summary>An offer to multiply the score of the level that was just won.</summary>
public abstract class SeasonalEventOfferPanel : Panel
{
    protected SeasonalEventOfferPanel(int bonusScore, float multiplier, string description, Action onCancel)
    {
        Size = new Vector2(Dialog.StandardWidth, 1900);
        var skin = new SEUIStyleController { VfxType = SEVfxType.PromotionFrame };
        skin.Swap(SkinParts.Frame, this);
        Emblem = skin.NewMultiplierEmblem(0, 290, 620, out var figure);
        figure.Text = MultiplierText.Large(multiplier);

        // The icon is part of the line, so that it stays beside the score however long that is.
        var title = new Lettering($"Get <sprite=0> +{bonusScore} Instead?", TextSize.Heading)
        {
            Box = (0, 750, 1500, 200),
            Sprites = [Controllers.SeasonalEventController.GetEventIcon() ?? "icons/star"],
        };
        // Combined delegates run in order, so the click sound starts before the caller's action.
        var cancel = new GameButton("No Thanks", Palette.Grey)
        {
            Box = (0, -740, 620, 170),
            OnClick = Controllers.AudioController.PlayButtonSound + onCancel,
        };
        Children =
        [
            Emblem,
            skin.Swap(SkinParts.Heading, title),
            Description = new BodyText(description) { Box = (0, -130, 1500, 150) },
            cancel,
            skin,
        ];
    }

    /// <summary>
    /// Static, because the derived constructors read it in their base arguments, where no instance
    /// member can be used yet.
    /// </summary>
    protected static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    protected Element Emblem { get; }

    protected Element Description { get; }
}

/// <summary>Offers the next bundle, whose multiplier then counts for the level too.</summary>
public sealed class SeasonalEventIAPOfferPanel : SeasonalEventOfferPanel
{
    public SeasonalEventIAPOfferPanel(int bonusScore, Action onIAPPurchased, Action onCancel)
        : base(
            bonusScore, Seasonal.GetIAPMultiplier(), $"Get a {MultiplierText.Plain(Seasonal.GetIAPMultiplier())} event booster!", onCancel)
    {
        // The view is also a child of the panel, since its OnEnable subscribes to the purchase
        // events and fills in goods and product.
        var bundle = new SeasonalBundleView { OnBought = onIAPPurchased };
        (bundle.Goods.Box, bundle.BuyButton.Box) = ((0, -170, 1440, 240), (0, -490, 900, 260));
        (Emblem.Y, Emblem.Scale, Description.Y) = (400, 0.8f, 80);
        Children = [new Well { Box = (0, -170, 1520, 290) }, bundle.Goods, bundle.BuyButton, bundle.Preloader, bundle];
    }
}

/// <summary>Offers the booster for a video or a skip-it, which then counts for the level too.</summary>
public sealed class SeasonalEventRVOfferPanel : SeasonalEventOfferPanel
{
    private const UseSkipItLocations Location = UseSkipItLocations.HolidayEventBoosterPopup;

    private readonly RVButton _videoButton = new() { Box = (0, -490, 900, 260) };
    private readonly UseSkipItsButton _skipItsToggle = new() { Y = -265, Zoom = 0.8f };
    private readonly Action _onRVWatched;

    public SeasonalEventRVOfferPanel(int bonusScore, Action onRVWatched, Action onCancel)
        : base(bonusScore, Seasonal.GetRVBoosterMult(), Describe(), onCancel)
    {
        // The booster is activated first, so the caller's action already finds it running.
        _onRVWatched = Seasonal.ActivateRVBooster + onRVWatched;
        Children = [_videoButton, _skipItsToggle];
    }

    protected override void OnCreate()
    {
        // The button starts in the mode that ShouldUseSkipIts reports, and the toggle is then
        // handed SetUseSkipIts to switch it.
        _videoButton.Setup("endLevelBoosterRV", "Activate", Controllers.SkipItsController.ShouldUseSkipIts(Location), false, _onRVWatched);
        _skipItsToggle.Setup(Location, _videoButton.SetUseSkipIts);
    }

    private static string Describe()
    {
        string time = Controllers.TimeController.GetPrettyTimeText(Seasonal.GetBoosterDuration(), withSec: false, withHours: false);
        return $"Activate {MultiplierText.Plain(Seasonal.GetRVBoosterMult())} booster for {time}";
    }
}
