namespace Quendral3D.Game.Services;

/// <summary>The registry's place for an offer wall; the game has none.</summary>
public sealed class OfferWallController : Node;
