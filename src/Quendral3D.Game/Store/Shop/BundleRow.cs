/*
 * Lays out a large shop row whose frame is built once and whose contents are filled in afterwards.
 * The constructor takes a look and a ready buy button, places the button itself and leaves the
 * gold text and the goods unfilled. ShowContents then asks the reward controller what a product
 * gives and fills both, so it has to be called before the row is shown. ShopRows runs these steps
 * and adds a tag where one is wanted.
 */
namespace Quendral3D.Game.Store;

/// <summary>A large row of the shop, in fine units: a picture and the contents above a strip with the name and the price.</summary>
public class BundleRow : Card
{
    /// <summary>
    /// PackRow takes its width from here too, so both kinds of row line up in one column.
    /// </summary>
    public const float RowWidth = 1880;

    private readonly Label _goldText;
    private readonly RewardRow _goods;

    public BundleRow(OfferLook look, GameButton buyButton)
        : base(look.Color)
    {
        Size = new Vector2(RowWidth, 760);
        // The row decides where the button sits, so a box set by the caller is overwritten.
        buyButton.Box = (630, -245, 540, 190);
        Children =
        [
            Ground = new Shape(Styles.Well(Palette.Cream) with { Bottom = look.Color.Lighten(0.68f), Radius = 0.45f, Rim = default })
            {
                Box = (0, 108, 1820, 484),
                Children = [new Picture("effects/glow") { Box = (-560, 0, 700, 480), Tint = Palette.Yellow.Lighten(0.2f) }],
            },
            Picture = new Picture(look.Picture) { Box = (-560, 130, 720, 540) },
            new Picture(RewardIcons.Gold) { Box = (-20, 175, 210, 210) },
            _goldText = new Lettering(fontSize: 136)
            {
                Box = (-20, 5, 400, 180),
                Color = Palette.Yellow.Lighten(0.35f),
                OutlineColor = Palette.Ink,
            },
            new Shape(Styles.Well(look.Color.Lighten(0.45f).WithAlpha(0.55f)) with { Radius = 0.4f, Rim = default })
            {
                Box = (540, 108, 690, 440),
                Children = [_goods = new RewardRow { Size = new(660, 420), MaxColumns = 3, CountsHours = true }],
            },
            TitleText = new Lettering(look.Title, 112)
            {
                Box = (-300, -240, 1160, 170),
                Align = TextAlign.Left,
                OutlineColor = look.Color.Shade(0.75f),
            },
            BuyButton = buyButton,
            Timer = new Pill("icons/clock") { Box = (-10, 345, 470, 116), Active = false },
        ];
    }

    public Picture Picture { get; }

    public GameButton BuyButton { get; }

    /// <summary>Hidden unless the offer is timed.</summary>
    public Pill Timer { get; }

    protected Element Ground { get; }

    protected Label TitleText { get; }

    public void ShowContents(ProductTypes product)
    {
        var reward = Controllers.RewardController.CalculatePurchaseReward(product);
        _goldText.Text = $"{reward.GoldRewardAmount}";
        // Gold already stands in its own text, so the goods get a copy of the reward with the gold
        // at 0. A product that gives 500 gold and other things shows 500 there and only the other
        // things here.
        _goods.Show(reward with { GoldRewardAmount = 0 });
    }

    /// <summary>Hangs a small label over the row's top edge.</summary>
    public void AddTag(string text) => Add(new Badge(text) { Anchor = Anchor.TopRight, Box = (-330, -6, 100, 100) });
}
