namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>
    /// From now on, in this launch, only what the game flushes reaches the disk, as if each tick of the background writer came
    /// just too late: the worst moment for a kill.
    /// </summary>
    public GameDriver WithSlowDisk()
    {
        DataFolder.StopBackgroundWrites();
        return this;
    }

    /// <summary>Dies on the spot as a killed game does: nothing more reaches the disk or the backend. Relaunch on the same folder.</summary>
    public GameDriver Kill()
    {
        DataFolder.Die();
        return this;
    }

    /// <summary>Dies the moment that a file is next written, which it is as soon as the game queues it.</summary>
    public GameDriver KillAfterWriting(string fileName)
    {
        DataFolder.DieAfterWriting(fileName);
        return this;
    }
}
