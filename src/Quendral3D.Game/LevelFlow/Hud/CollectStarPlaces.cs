namespace Quendral3D.Game.LevelFlow;

/// <summary>Where a star without a place of its own starts its flight.</summary>
public enum CollectStarPlaces
{
    InGame = 0,
    EndGame = 1,
}
