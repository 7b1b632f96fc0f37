namespace Quendral3D.Game.Teams;

/// <summary>The invitation to the star chest.</summary>
public sealed class GuildJoinStarChestPopup()
    : GuildJoinEventPopup("Team Star Chest", Palette.Teal, "teams/star-chest", "Join a team and open the Star Chest together!");
