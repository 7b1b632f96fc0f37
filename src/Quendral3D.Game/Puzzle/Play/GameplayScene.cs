namespace Quendral3D.Game.Puzzle;

public sealed class GameplayScene : Scene;
