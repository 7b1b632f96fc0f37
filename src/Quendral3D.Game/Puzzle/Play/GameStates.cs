namespace Quendral3D.Game.Puzzle;

/// <summary>Where a level stands: being prepared, being played, or over.</summary>
public enum GameStates : byte
{
    BeforeGame = 0,
    InGame = 1,
    AfterGame = 2,
}
