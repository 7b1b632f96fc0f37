namespace Quendral3D.Game.Events;

/// <summary>What a node of the streak tower says of its win.</summary>
public enum NodeStatus
{
    OFF = 0,
    ONGOING = 1,
    FINISHED = 2,
}
