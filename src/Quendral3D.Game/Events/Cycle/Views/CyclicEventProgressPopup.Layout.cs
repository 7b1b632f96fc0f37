/*
 * Builds the fixed widget tree of the ladder popup: countdown pill, description, backdrop stage,
 * info button and the rules pane that explains the event in steps. The constructor sets the skin
 * first, because the stage, the window and the rules pane are made through it. Subclasses then
 * hang their ladder on the stage and window, and ArrangePopup fills in the timer and the
 * description when the popup is arranged.
 */
namespace Quendral3D.Game.Events;

public abstract partial class CyclicEventProgressPopup
{
    /// <summary>
    /// The item-collect ladder also takes this as the visible width of its road when it works out
    /// where to rest, so stage and scroll maths change together.
    /// </summary>
    protected const float StageWidth = 1640;

    private readonly Pill _eventTimer = new("icons/clock") { Anchor = Anchor.Top, Y = -250 };
    private readonly EventRewardPanel _rewardPanel = new();
    private readonly BattlePassChestRewardInfoItem _chestBubble = new();
    private readonly Button _infoPanel;

    /// <param name="steps">The three pictures and sentences that explain the event.</param>
    protected CyclicEventProgressPopup(
        CyclicEventController cyclicEvent, float stageHeight, float footHeight, (Sprite? Picture, string Text)[] steps)
    {
        (_event, Skin) = (cyclicEvent, cyclicEvent.NewSkin());
        // The pivot on the upper edge makes a greater stageHeight extend the stage downwards,
        // leaving the timer and description above it in place.
        Stage = Skin.Swap(SkinParts.Backdrop, new Picture
        {
            Anchor = Anchor.Top,
            Pivot = new(0.5f, 1),
            Box = (0, -600, StageWidth, stageHeight),
        });
        Node[] parts =
        [
            _eventTimer,
            Description,
            Stage,
            new IconButton("glyphs/info", round: true)
            {
                Name = "Info",
                Anchor = Anchor.TopLeft,
                Box = (60, -60, 200, 200),
                OnClick = ShowInfo,
            },
        ];
        // The window grows with its stage: a stage of 1640 and a foot of 620 give a height of
        // 2980.
        Window = Skin.NewDialog(stageHeight + footHeight + 720, OnCloseButtonClicked).With(parts);
        (Window.Width, Window.Y, Window.CloseButton.Sound) = (1840, -60, ClickSound.ByHandler);
        Interior = [Window, _chestBubble, _rewardPanel, _infoPanel = NewInfoPanel(steps), Skin];
    }

    protected UIStyleController Skin { get; }

    protected Dialog Window { get; }

    /// <summary>The backdrop before which the ladder stands.</summary>
    protected Element Stage { get; }

    private BodyText Description { get; } = new("", 84) { Anchor = Anchor.Top, Box = (0, -455, 1560, 250) };

    /// <summary>
    /// Needs Skin to be set already. The whole pane is one button, so a tap anywhere on it calls
    /// HideInfo, and a pressed scale of 1 keeps it from shrinking under the finger.
    /// </summary>
    private Button NewInfoPanel((Sprite? Picture, string Text)[] steps) => new()
    {
        Anchor = Anchor.Fill,
        Active = false,
        PressedScale = 1,
        OnClick = HideInfo,
        Children =
        [
            new Solid(Palette.Navy.Darken(0.55f).WithAlpha(0.96f)),
            Skin.Swap(SkinParts.Ribbon, new Ribbon("How to Play") { Y = 1400 }),
            .. steps.SelectMany((step, index) => InfoStep(step.Picture, step.Text, index)),
            new Lettering("Tap to continue", TextSize.Body) { Box = (0, -1500, 1200, 150) },
        ],
    };

    private static IEnumerable<Element> InfoStep(Sprite? picture, string text, int index)
    {
        // Steps alternate sides and go down by 820: index 0 puts its picture at x -500, y 790 with
        // the text at x 390, index 1 mirrors that at y -30, and index 2 is on the left again at y
        // -850.
        float side = index % 2 == 0 ? -1 : 1, y = 790 - 820 * index;
        yield return new Rays { Box = (500 * side, y, 860, 860) };
        yield return new Picture(picture) { Box = (500 * side, y, 520, 520) };
        yield return new Badge($"{index + 1}", Palette.Orange) { Anchor = Anchor.Center, Box = (500 * side - 260, y + 230, 160, 160) };
        yield return new Lettering(text, 104) { Box = (-390 * side, y, 980, 560), Wrap = true };
    }
}
