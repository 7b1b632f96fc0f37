namespace Quendral3D.Game.Store;

/// <summary>The window of an offer, in fine units: its picture, its contents, an optional countdown and the button that buys it.</summary>
public sealed class OfferDialog : Dialog
{
    /// <summary>Tiles of an offer of one or two kinds stay near the size of a full grid's, in proportion with the window.</summary>
    private const float TileSide = 520;

    public OfferDialog(Action onClose, GameButton buyButton)
        : base("", height: 2900, onClose)
    {
        (buyButton.Anchor, buyButton.Y, buyButton.Size) = (Anchor.Bottom, 320, GameButton.Large);
        Children =
        [
            Showcase = new Showcase(Palette.Blue) { Box = (0, 700, 1480, 1040) },
            Timer = new Pill("icons/clock") { Box = (0, 180, 640, 150), Active = false },
            new Well
            {
                Box = (0, -400, 1480, 940),
                Children = [Rewards = new RewardRow { Size = new(1340, 840), MaxColumns = 3, MaxTileSide = TileSide, CountsHours = true }],
            },
            BuyButton = buyButton,
        ];
    }

    public Showcase Showcase { get; }

    public Pill Timer { get; }

    public RewardRow Rewards { get; }

    public GameButton BuyButton { get; }

    public void Dress(OfferLook look)
    {
        (Title, Showcase.Picture.Sprite, Showcase.Color) = (look.Title, look.Picture, look.Color.Lighten(0.15f));
        Style = Styles.Frame(look.Color);
    }
}
