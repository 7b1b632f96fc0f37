/*
 * An empty element: no shelf, no offers, no event subscription.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed class SkipItsPanel : Element;
