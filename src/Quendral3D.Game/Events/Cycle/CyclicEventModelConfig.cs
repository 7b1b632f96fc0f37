namespace Quendral3D.Game.Events;

/// <summary>One variant of a cyclic event.</summary>
public abstract class CyclicEventModelConfig
{
    public string eventConfigID = "";

    /// <summary>The milestones in the order of their numbers, from 1 up to the first gap.</summary>
    public abstract IReadOnlyList<EventMilestone> GetLadder();

    protected static List<T> InOrder<T>(List<T>? milestones) where T : EventMilestone
    {
        List<T> ladder = [];
        while (milestones?.Find(milestone => milestone.number == ladder.Count + 1) is { } next)
            ladder.Add(next);
        return ladder;
    }
}
