namespace Quendral3D.Game.Teams;

public sealed partial class GuildStarChestController : Node;
