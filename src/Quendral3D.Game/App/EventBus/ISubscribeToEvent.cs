namespace Quendral3D.Game.App;

/// <summary>A receiver of one class of notices.</summary>
public interface ISubscribeToEvent<T>
    where T : IEvent
{
    void OnEvent(T data);
}
