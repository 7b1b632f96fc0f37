namespace Quendral3D.Game.App;

/// <summary>A public member that only the tests and the workbench call, to drive the game or read it where a player cannot.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Event, Inherited = false)]
public sealed class HookAttribute : Attribute;
