namespace Quendral3D.Game.Social;

/// <summary>The reach of a board; the names are the keys under which the backend sends them.</summary>
public enum RankingTitles : byte
{
    global = 1,
    local = 2,
}
