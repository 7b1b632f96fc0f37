namespace Quendral3D.Game.Social;

public sealed partial class ReferralController : Node;
