namespace Quendral3D.Game.LevelFlow;

public sealed partial class SkipItsController : Node;
