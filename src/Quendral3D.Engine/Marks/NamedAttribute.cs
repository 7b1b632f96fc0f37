namespace Quendral3D.Engine;

/// <summary>
/// A public member or type that nothing uses yet, kept because it is one of the engine's named operations or things: other code is
/// written against this name, so it stays, with its signature, until it gets a use.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Delegate
    | AttributeTargets.Method | AttributeTargets.Event | AttributeTargets.Property | AttributeTargets.Field, Inherited = false)]
internal sealed class NamedAttribute : Attribute;
