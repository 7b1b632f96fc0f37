/*
 * Builds the VIP offer's dialog in the constructor and leaves its texts and benefit rows to be
 * filled when the popup is arranged. The artwork, benefits, weekly button and plans hang from the
 * top edge, the policy and the page links from the bottom. A taller plansHeight therefore opens
 * room between the two groups without moving either against its own edge.
 */
namespace Quendral3D.Game.Store;

public abstract partial class SubscriptionBaseOfferPopup
{
    private readonly Column _benefits;
    private readonly Label _weeklyText;
    private readonly Preloader _preloader;
    /// <summary>
    /// Cannot be readonly, because PolicyBox assigns it and not the constructor's own body. It is
    /// null only until that call during construction.
    /// </summary>
    private BodyText _policyText = null!;

    /// <summary>
    /// The policy reaches 530 + 520 = 1050 above the dialog's foot. With plansHeight 340 the dialog
    /// is 3120 high, so the policy starts 2070 below the top, 50 under the plans, which end at 1680
    /// + 340 = 2020. With plansHeight 0 the gap is 50 too.
    /// </summary>
    private const float PolicyBottom = 530, PolicyHeight = 520, PolicyFadeHeight = 150;

    /// <param name="plansHeight">The room kept for <see cref="Plans"/>.</param>
    protected SubscriptionBaseOfferPopup(float plansHeight) => Interior =
    [
        new Dialog("VIP Club", height: 2780 + plansHeight, OnCloseButtonClicked, Palette.Purple)
        {
            Y = -30,
            Children =
            [
                new Showcase(Palette.Purple.Lighten(0.15f), "store/subscription") { Anchor = Anchor.Top, Box = (0, -450, 1480, 500) },
                _benefits = new Column { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Box = (0, -720, 1480, 0), Spacing = 16 },
                new GameButton("Try for Free")
                {
                    Anchor = Anchor.Top,
                    Box = (0, -1400, 1100, 260),
                    OnClick = () => Subscribe(ProductTypes.SubscriptionPackWeekly1),
                },
                _weeklyText = new BodyText { Anchor = Anchor.Top, Box = (0, -1605, 1480, 120) },
                Plans = new Element { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Box = (0, -1680, 1480, plansHeight) },
                PolicyBox(),
                PageLink("Subscription Terms", PagePaths.SubscriptionTerms, (0, 420), width: 820),
                PageLink("Terms of Service", PagePaths.Terms, (-375, 210), width: 720),
                PageLink("Privacy Policy", PagePaths.Privacy, (375, 210), width: 640),
            ],
        },
        _preloader = new Preloader(),
    ];

    /// <summary>The place for the buttons of the longer subscriptions.</summary>
    protected Element Plans { get; }

    private static GameButton PageLink(string title, string path, (float X, float Y) at, float width) =>
        new(title, Palette.Blue) { Anchor = Anchor.Bottom, Box = (at.X, at.Y, width, GameButton.Small.Y), OnClick = () => OpenPage(path) };

    // The terms are long, and a player must be able to read them at the size of every other text, so they scroll in a box,
    // which fades at its foot while more lies below.
    private Well PolicyBox()
    {
        var view = new ScrollView(new Column
        {
            Padding = (24, 24),
            Children = [_policyText = new BodyText { Anchor = Anchor.TopEdge, Width = -90, FitHeight = true }],
        })
        {
            Anchor = Anchor.Fill,
            Size = new(-24),
        };
        // Box takes the centre, hence half the height: 530 + 260 = 790 above the foot.
        return new Well
        {
            Anchor = Anchor.Bottom,
            Box = (0, PolicyBottom + PolicyHeight / 2, 1500, PolicyHeight),
            Children = [view, new ScrollFade(view, Palette.Sand) { Size = new(-24, PolicyFadeHeight), Y = 12 }],
        };
    }

    /// <summary>
    /// Used while arranging, not in the constructor, since two of the texts depend on the reward
    /// calculated then.
    /// </summary>
    private void AddBenefit(Sprite icon, string text) => _benefits.Add(new Well
    {
        Size = new(1480, 170),
        Children =
        [
            new Picture(icon) { Box = (-600, 0, 150, 150) },
            new BodyText(text) { Box = (110, 0, 1180, 150), Align = TextAlign.Left, Weight = FontWeight.ExtraBold },
        ],
    });
}
