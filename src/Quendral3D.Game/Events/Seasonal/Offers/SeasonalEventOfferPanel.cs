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
        var cancel = new GameButton("No Thanks", Palette.Grey)
        {
            Box = (0, -740, 620, 170),
            OnClick = onCancel,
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

    protected static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    protected Element Emblem { get; }

    protected Element Description { get; }
}
