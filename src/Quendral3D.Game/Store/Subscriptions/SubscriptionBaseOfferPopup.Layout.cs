namespace Quendral3D.Game.Store;

public abstract partial class SubscriptionBaseOfferPopup
{
    private readonly Column _benefits;
    private readonly Label _weeklyText;
    private readonly Label _policyText;
    private readonly Preloader _preloader;

    /// <param name="plansHeight">The room kept for <see cref="Plans"/>.</param>
    protected SubscriptionBaseOfferPopup(float plansHeight) => Interior =
    [
        new Dialog("VIP Club", height: 2860 + plansHeight, OnCloseButtonClicked, Palette.Purple)
        {
            Y = -30,
            Children =
            [
                new Showcase(Palette.Purple.Lighten(0.15f), "store/subscription") { Anchor = Anchor.Top, Box = (0, -530, 1480, 660) },
                _benefits = new Column { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Box = (0, -890, 1480, 0), Spacing = 20 },
                new GameButton("Try for Free")
                {
                    Anchor = Anchor.Top,
                    Box = (0, -1680, 1100, 280),
                    OnClick = () => Subscribe(ProductTypes.SubscriptionPackWeekly1),
                },
                _weeklyText = new BodyText(fontSize: TextSize.Caption) { Anchor = Anchor.Top, Box = (0, -1890, 1480, 110) },
                Plans = new Element { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Box = (0, -1960, 1480, plansHeight) },
                _policyText = new BodyText(fontSize: 54) { Anchor = Anchor.Bottom, Box = (0, 590, 1500, 590), Alpha = 0.85f },
                PageLink("Subscription Terms", PagePaths.SubscriptionTerms, -470, width: 590),
                PageLink("Terms of Service", PagePaths.Terms, 85, width: 500),
                PageLink("Privacy Policy", PagePaths.Privacy, 555, width: 420),
            ],
        },
        _preloader = new Preloader(),
    ];

    /// <summary>The place for the buttons of the longer subscriptions.</summary>
    protected Element Plans { get; }

    private static GameButton PageLink(string title, string path, float x, float width) =>
        new(title, Palette.Blue) { Anchor = Anchor.Bottom, Box = (x, 210, width, 120), OnClick = () => OpenPage(path) };

    private void AddBenefit(Sprite icon, string text) => _benefits.Add(new Well
    {
        Size = new(1480, 190),
        Children =
        [
            new Picture(icon) { Box = (-600, 0, 170, 170) },
            new BodyText(text) { Box = (110, 0, 1180, 150), Align = TextAlign.Left, Weight = FontWeight.ExtraBold },
        ],
    });
}
