namespace Quendral3D.Protocol;

/// <summary>Where a gift life came from.</summary>
public enum LifeEarnTypes
{
    LevelChest = 10,
    StarChest = 20,
    GuildHelpRequest = 30,
}
