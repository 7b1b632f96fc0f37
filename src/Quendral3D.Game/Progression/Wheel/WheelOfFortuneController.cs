namespace Quendral3D.Game.Progression;

public sealed partial class WheelOfFortuneController : Node;
