/*
 * Puts the event's button, with the progress panel inside it, on the main page and makes room by
 * lifting the play area. Init applies the current state and runs again on each
 * OnAvailabilityUpdated while the bar is enabled. The panel reports through OnBonusRanOut that a
 * multiplier has lapsed, which may lead to a warning popup.
 */
namespace Quendral3D.Game.Events;

/// <summary>The seasonal event on the main page: its progress under the play button, which makes room, and its decorations.</summary>
public sealed class SeasonalEventBarUI : Element
{
    private const float PlayAreaLift = 17;
    /// <summary>
    /// A window of 1080 × 1920 is not tall, as 1.78 × 1081 is about 1924; one of 1080 × 2340 is,
    /// and shrinks the play button to 0.7.
    /// </summary>
    private const float TallScreenRatio = 1.78f, TallScreenPlayScale = 0.7f;

    private readonly Element _playArea;
    private readonly Element _playButton;
    private readonly FineLayer _root;

    public SeasonalEventBarUI(Element playArea, Element playButton)
    {
        (_playArea, _playButton, Anchor) = (playArea, playButton, Anchor.Fill);
        var skin = new SEUIStyleController(SkinTemplates.Menu) { VfxType = SEVfxType.Menuscene };
        Button = new ClickButton
        {
            Anchor = Anchor.Bottom,
            Box = (0, 240, 1460, 250),
            Zoom = 0.92f,
            PressedScale = 0.96f,
            OnClick = OnButtonClicked,
        };
        Panel = Button.Add(new SeasonalEventProgressPanel());
        Panel.OnBonusRanOut += WarnOfLostBonus;
        // Hidden until Init finds the event active.
        _root = Add(new FineLayer { Active = false, Children = [skin, Decoration(skin, side: -1), Decoration(skin, side: 1), Button] });
    }

    public Button Button { get; }

    public SeasonalEventProgressPanel Panel { get; }

    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    private static PopupController Popups => Controllers.PopupController;

    public void Init()
    {
        bool isActive = Seasonal.IsEventActive();
        (_root.Active, _playArea.Y) = (isActive, isActive ? PlayAreaLift : 0);
        // A pixel's grace, or rounding would make some small 9:16 windows count as tall.
        _playButton.Zoom = Units.FineZoom * (Screen.Height > TallScreenRatio * (Screen.Width + 1) ? TallScreenPlayScale : 1);
        // An event that ends while its main popup is open takes the popup down with it.
        if (isActive)
            Panel.ArrangeAppropriateUI();
        else if (Popups.GetCurrentActivePopup() is SeasonalEventMainPopup)
            Popups.CloseActivePopup();
    }

    protected override void OnEnable() => SubscribeUntilDisabled(
        () => Seasonal.OnAvailabilityUpdated += Init,
        () => Seasonal.OnAvailabilityUpdated -= Init);

    /// <summary>
    /// Side -1 stands at x = -840 unmirrored, side 1 at x = 840 flipped, so the two face each other
    /// as mirror images.
    /// </summary>
    private static Picture Decoration(UIStyleController skin, int side) => skin.Swap(SkinParts.Decoration, new Picture
    {
        Anchor = Anchor.Bottom,
        Box = (840 * side, 195, 400, 400),
        ScaleXY = new(-side, 1),
    });

    private static void WarnOfLostBonus()
    {
        if (!Seasonal.HasLostBonusMultiplier() || !Controllers.NetworkController.IsNetworkConnected())
            return;

        // The open popup's close callback is fetched before that popup is closed and handed on to
        // the warning, so the flow that waits for it is not cut off.
        var onClose = Popups.GetCurrentActivePopup()?.PropertyArgs.OnPopupClose;
        Popups.CloseActivePopup(closeDark: false, () => Seasonal.ShowBonusBoosterMultiplierTimeoutWarningPopup(onClose));
    }

    private void OnButtonClicked()
    {
        // Does nothing if the main popup is already open. Init as the close callback brings the
        // bar up to date with what happened there.
        if (Popups.GetCurrentActivePopup() is not SeasonalEventMainPopup)
            Popups.ShowSeasonalEventMainPopup(new PopupArgs(onPopupClose: Init));
    }
}
