namespace Quendral3D.Legacy;

/// <summary>Sends a ball that passes through it off in a random direction.</summary>
public sealed class RandomBlockController() : BoosterBlockController(BlockType.Randomizer, ArcadeTags.RandomBooster);
