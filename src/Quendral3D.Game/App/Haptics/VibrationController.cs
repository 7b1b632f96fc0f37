namespace Quendral3D.Game.App;

public sealed partial class VibrationController : Node;
