namespace Quendral3D.Game.Events;

public sealed partial class CrownRushController : Node;
