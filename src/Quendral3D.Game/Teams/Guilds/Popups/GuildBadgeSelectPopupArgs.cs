namespace Quendral3D.Game.Teams;

/// <summary>The badge worn so far; the callback gets the id of the new one.</summary>
public sealed class GuildBadgeSelectPopupArgs(int currentBadgeId, Action<int>? onSelectBadge) : PopupArgs
{
    [Named]
    public int CurrentBadgeId { get; } = currentBadgeId;
    public Action<int>? OnSelectBadge { get; } = onSelectBadge;
}
