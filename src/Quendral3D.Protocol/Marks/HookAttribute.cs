namespace Quendral3D.Protocol;

/// <summary>
/// A public member or type that only the tests and the workbench use, to drive the game or its backend, or to read them where a
/// player cannot.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Delegate
    | AttributeTargets.Method | AttributeTargets.Event | AttributeTargets.Property | AttributeTargets.Field, Inherited = false)]
public sealed class HookAttribute : Attribute;
