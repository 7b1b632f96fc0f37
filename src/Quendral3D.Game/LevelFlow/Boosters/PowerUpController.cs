namespace Quendral3D.Game.LevelFlow;

public sealed partial class PowerUpController : Node;
