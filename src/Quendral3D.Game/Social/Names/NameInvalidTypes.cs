namespace Quendral3D.Game.Social;

/// <summary>Whose name was refused.</summary>
public enum NameInvalidTypes : byte
{
    Nickname = 0,
    Team = 1,
}
