/*
 * Accepts subscribers to the chest's finish but keeps no handler.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildStarChestController
{
    public event Action? OnGuildStarChestFinish { add { } remove { } }
}
