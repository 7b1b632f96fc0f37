namespace Quendral3D.Game.Social;

/// <summary>The kinds of offline board; <see cref="All"/> is a set of boards.</summary>
public enum RankingTypes
{
    None = 0,
    Global = 1,
    Local = 2,
    All = 10,
}
