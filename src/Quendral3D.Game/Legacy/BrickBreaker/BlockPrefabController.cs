namespace Quendral3D.Game.Legacy;

public sealed partial class BlockPrefabController : Node;
