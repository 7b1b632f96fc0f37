namespace Quendral3D.Game.Menu;

/// <summary>Marks a button as one that glows; it has no behaviour of its own.</summary>
[Named]
public sealed class GlowButton : Node;
