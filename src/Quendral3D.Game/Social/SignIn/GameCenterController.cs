namespace Quendral3D.Game.Social;

/// <summary>Holds the registry's place for Game Center, which this platform does not have.</summary>
public sealed class GameCenterController : Node;
