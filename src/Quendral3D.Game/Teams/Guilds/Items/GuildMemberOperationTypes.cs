namespace Quendral3D.Game.Teams;

/// <summary>What an officer may do to a member.</summary>
public enum GuildMemberOperationTypes : byte
{
    Kick = 0,
    KickPromote = 1,
    KickDemote = 2,
}
