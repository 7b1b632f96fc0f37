namespace Quendral3D.Game.Social;

public sealed partial class FacebookController : Node;
