/*
 * Builds one row from a gift: an icon, a sender, a line of text and a Use button. The row does not
 * spend the gift itself; a press hands the row to the callback, which reads the gift back from it.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>One gift in the list of the lives page, in fine units.</summary>
public sealed class LifeInventoryItem : Card
{
    private static readonly Color LifeText = Color.Hex(0xf07171).Shade(0.25f), EnergyText = Color.Hex(0xffba00).Shade(0.35f);

    public LifeInventoryItem(LifeDTO gift, Action<LifeInventoryItem> onUse) : base(Palette.Cream.Lighten(0.5f))
    {
        (LifeDTO, Size) = (gift, new Vector2(1600, 310));
        // The chest cases come first, so a chest gift reads "free life!" in red even for an energy
        // player. Only gifts from other senders switch between life and energy wording.
        var (icon, sender, description, color) = gift.lifeEarnType switch
        {
            LifeEarnTypes.StarChest => ((Sprite)"chests/purple", "star chest", "free life!", LifeText),
            LifeEarnTypes.LevelChest => ("chests/blue", "level chest", "free life!", LifeText),
            _ when Controllers.LifeController.IsEnergyVariant => (LifeBarUI.IconOf(), gift.senderName, "sent you an energy!", EnergyText),
            _ => (LifeBarUI.IconOf(), gift.senderName, "sent you a life!", LifeText),
        };
        Children =
        [
            new Picture(icon) { Box = (-640, 10, 230, 230) },
            new BodyText() { Box = (-80, 65, 820, 130), Align = TextAlign.Left, Plain = true, Wrap = false }
                .Chain(name => ComputerMark.ShowName(name, gift.senderId, sender)),
            new BodyText(description, TextSize.Caption) { Box = (-80, -50, 820, 110), Align = TextAlign.Left, Color = color },
            new GameButton("Use") { Box = (560, 8, 390, 190), OnClick = () => onUse(this), Sound = ClickSound.ByHandler },
        ];
    }

    /// <summary>
    /// Kept so that the handler given the pressed row knows which gift to spend.
    /// </summary>
    public LifeDTO LifeDTO { get; }
}
