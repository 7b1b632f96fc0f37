namespace Quendral3D.Engine;

/// <summary>
/// A public member or type that only the tests and the workbench use, to drive the engine, or to read it where a
/// player cannot.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Delegate
    | AttributeTargets.Method | AttributeTargets.Event | AttributeTargets.Property | AttributeTargets.Field, Inherited = false)]
internal sealed class HookAttribute : Attribute;
