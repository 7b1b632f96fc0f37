namespace Quendral3D.Game.Progression;

public sealed partial class PiggyBankController : Node;
