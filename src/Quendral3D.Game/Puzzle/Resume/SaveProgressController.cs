namespace Quendral3D.Game.Puzzle;

public sealed partial class SaveProgressController : Node;
