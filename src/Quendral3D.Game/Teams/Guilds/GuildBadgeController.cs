namespace Quendral3D.Game.Teams;

/// <summary>The pictures that teams wear, by their ids, which count from 1.</summary>
public sealed class GuildBadgeController : Node
{
    public int GetTotalBadgeCount() => GuildRules.BadgeCount;

    public int GetRandomBadgeId() => Rng.Range(1, GuildRules.BadgeCount + 1);

    public Sprite GetRandomBadgeSprite() => GetAppropriateBadge(GetRandomBadgeId());

    /// <summary>The picture with an id, or a random one when there is none such.</summary>
    public Sprite GetAppropriateBadge(int badgeId) =>
        badgeId is >= 1 and <= GuildRules.BadgeCount ? $"badges/{badgeId - 1}" : GetRandomBadgeSprite();
}
