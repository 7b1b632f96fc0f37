namespace Quendral3D.Game.Services;

public sealed partial class OfferWallController : Node;
