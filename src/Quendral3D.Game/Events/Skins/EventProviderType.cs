namespace Quendral3D.Game.Events;

/// <summary>Which event a view takes its look from.</summary>
public enum EventProviderType
{
    Holiday = 0,
    Streak = 1,
    ItemCollect = 2,
}
