namespace Quendral3D.Game.Store;

public sealed partial class IncrementalOfferController : Node;
