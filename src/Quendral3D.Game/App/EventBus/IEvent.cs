namespace Quendral3D.Game.App;

/// <summary>A notice that travels on the event bus.</summary>
public interface IEvent;
