namespace Quendral3D.Game.Social;

public sealed partial class GameCenterController : Node;
