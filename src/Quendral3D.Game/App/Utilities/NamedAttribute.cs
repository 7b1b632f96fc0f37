namespace Quendral3D.Game.App;

/// <summary>
/// A public member that nothing in the game calls yet, kept because it is one of the game's named operations: other code is
/// written against this name, so it stays, with its signature, until it gets a caller.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Event, Inherited = false)]
public sealed class NamedAttribute : Attribute;
