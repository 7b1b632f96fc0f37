/*
 * Shows the player's balance and what can be had in the shop. The constructor lays out the fixed
 * parts, and OnCreate subscribes to count changes, writes the balance and fills the row, with the
 * limited offer ahead of the bundles. Later events rewrite the balance only; the tiles are not
 * rebuilt.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The shop's shelf of skip-its, in fine units: the balance, the limited offer and up to three bundles.</summary>
public sealed class SkipItsPanel : Card, ISubscribeToEvent<SkipItsUpdatedEvent>
{
    private const int BundleCount = 3;

    private readonly Pill _balance = new("icons/skip-it") { Anchor = Anchor.TopRight, Box = (-260, -150, 380, 130) };
    private readonly Row _offers = new() { Anchor = Anchor.Bottom, Y = 420, Height = SkipItOfferItem.TileSize.Y, Spacing = 24 };
    /// <summary>
    /// Kept so that the same subscription can be ended when the panel goes.
    /// </summary>
    private Guid _subscription;

    public SkipItsPanel() : base(Palette.Purple)
    {
        Size = new Vector2(1900, 1120);
        Children =
        [
            new Lettering("Skip-its", TextSize.Heading) { Anchor = Anchor.TopLeft, Box = (680, -110, 1200, 160), Align = TextAlign.Left },
            new Lettering("Get rewards without watching ads!", TextSize.Small)
            {
                Anchor = Anchor.TopLeft,
                Box = (680, -235, 1200, 90),
                Align = TextAlign.Left,
                Color = Palette.Yellow.Lighten(0.4f),
            },
            _balance,
            _offers,
        ];
    }

    private static SkipItsController SkipIts => Controllers.SkipItsController;

    public void OnEvent(SkipItsUpdatedEvent data)
    {
        // The tutorial popup marks itself as seen when it is arranged, so later changes of the
        // count no longer open it.
        if (!Controllers.UserController.GetSkipItsTutorialSeen())
            Controllers.PopupController.ShowSkipItsTutorialPopup();

        ShowBalance();
    }

    protected override void OnCreate()
    {
        Subscribe(
            () => _subscription = Controllers.EventSystemController.SubscribeToEvent(this),
            () => Controllers.EventSystemController.UnsubscribeFromEvent(ref _subscription));
        ShowBalance();
        _offers.Add(new LimitedSkipItOfferItem());
        // The picture number follows the offer's place in the config, even when a tile is left
        // out: if the second offer has an unknown id, the row shows bundle-1 and bundle-3.
        foreach (var (index, offer) in SkipIts.GetSkipItOfferConfigs().Take(BundleCount).Index())
        {
            if (SkipIts.GetSkipItProductTypeFromOfferConfig(offer) is { } product)
                _offers.Add(new SkipItBundleItem(offer, product, $"skip-its/bundle-{index + 1}"));
        }
    }

    private void ShowBalance() => _balance.Text = $"{SkipIts.GetSkipIts()}";
}
