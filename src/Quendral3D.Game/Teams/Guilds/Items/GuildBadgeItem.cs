/*
 * Shows one badge and reports its id when clicked: Setup stores index + 1, so index 0 gives badge
 * 1, and the handler reads BadgeId at the click, so it follows the latest Setup.
 */
namespace Quendral3D.Game.Teams;

/// <summary>One badge of the picker.</summary>
public sealed class GuildBadgeItem : ClickButton, IVeskScrollPoolItem
{
    private readonly Picture _badge = new() { Anchor = Anchor.Fill, Size = new(-50) };

    public GuildBadgeItem(Action<int> onSelect)
    {
        Children = [new Well { Anchor = Anchor.Fill }, _badge];
        OnClick = () => onSelect(BadgeId);
    }

    public int BadgeId { get; private set; }

    public void Setup(int index) => _badge.Sprite = GuildLook.BadgeOf(BadgeId = index + 1);
}
