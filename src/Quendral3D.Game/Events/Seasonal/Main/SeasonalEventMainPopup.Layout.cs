/*
 * Builds the main dialog and the two pop-outs that open over it. The progress, rewards and
 * leaderboard panels are only placed here and get their content when ArrangePopup calls their
 * Init, while the pop-outs read the event's data during construction. The dialog and both pop-outs
 * share OnCloseButtonClicked, which works out what to close. The booster bar is given ShowIapPromo
 * and VisitShop, so it needs no knowledge of this popup.
 */
namespace Quendral3D.Game.Events;

public sealed partial class SeasonalEventMainPopup
{
    private readonly SEUIStyleController _skin = new();
    private readonly SeasonalEventProgressPanel _progressPanel = new() { Y = 1000 };
    /// <summary>
    /// Has the same box as the leaderboard panel, and ShowTab keeps one of the two active.
    /// </summary>
    private readonly SeasonalEventRewardsPanel _rewardsPanel = new() { Box = (0, -775, 1660, 1500) };
    private readonly SeasonalEventLeaderboardPanel _leaderboardPanel = new() { Box = (0, -775, 1660, 1500) };
    private readonly Tabs _tabs;
    private readonly PopOut _promotion;
    private readonly PopOut _stickerPopOut;

    public SeasonalEventMainPopup()
    {
        var dialog = _skin.NewDialog(height: 3300, OnCloseButtonClicked);
        (dialog.Width, dialog.Y) = (1860, -70);
        Node[] parts =
        [
            _skin.NewBanner(width: 1660),
            _progressPanel,
            _tabs = new Tabs("Rewards", "Leaderboard") { Box = (0, 95, 1660, 190), OnSelected = OnTabSelected },
            _rewardsPanel,
            _leaderboardPanel,
            new SeasonalEventIAPPanel(_skin, OnBuyButtonClicked) { Position = new(590, 510) },
            new SeasonalEventBoosterBar(_skin, ShowIapPromo, VisitShop) { Position = new(-255, 510) },
        ];
        Interior = [dialog.With(parts), _promotion = NewPromotion(), _stickerPopOut = NewStickerPopOut(), _skin];
    }

    /// <summary>The pop-out that promotes the bundle, with a skin of its own whose glints play in its window.</summary>
    private PopOut NewPromotion()
    {
        var skin = new SEUIStyleController { VfxType = SEVfxType.PromotionFrame };
        var emblem = skin.NewMultiplierEmblem(0, 300, 640, out var figure);
        figure.Text = MultiplierText.Large(Seasonal.GetIAPMultiplier());
        return new PopOut(skin, "Go Faster!", OnCloseButtonClicked,
        [
            emblem,
            new BodyText($"An event bundle adds to your booster: even more {Seasonal.GetMatchesName()} for every match!")
            {
                Box = (0, -220, 1400, 380),
            },
            new GameButton("Check it out!") { Anchor = Anchor.Bottom, Y = 290, Width = 960, OnClick = OnCheckItOutButtonClicked },
            skin,
        ]);
    }

    /// <summary>
    /// Makes a slot for each tier whose sticker is found in the config. Tiers without a sticker, or
    /// with an ID the config doesn't hold, are left out.
    /// </summary>
    private PopOut NewStickerPopOut()
    {
        // The query is lazy and runs when it is spread into the Row below. Enumerating it a second
        // time would build a second set of nodes.
        var slots =
            from tier in Seasonal.GetLeaderboardTiers()
            let sticker = ProfileStickersConfig.Shipped.Find(tier.displayReward.StickerID)
            where sticker is not null
            select new Well
            {
                // Two slots take 2 * 700 + 50 = 1450 units of width, and each further one adds
                // 750.
                Size = new(700, 860),
                Children =
                [
                    new Rays { Box = (0, 100, 680, 680) },
                    new Picture(sticker.stickerImage) { Box = (0, 100, 540, 540) },
                    new BodyText(sticker.stickerName, TextSize.Caption) { Box = (0, -235, 660, 120) },
                    new Badge($"Top {tier.topPercent}%", Palette.Purple) { Anchor = Anchor.Bottom, Y = 70 },
                ],
            };
        return new PopOut(_skin, "Stickers", OnCloseButtonClicked,
        [
            new Row { Y = 200, Spacing = 50, Children = [.. slots] },
            new BodyText("Finish near the top to win a sticker. Stickers decorate your profile for everyone to see!")
            {
                Box = (0, -490, 1420, 420),
            },
        ]);
    }
}
