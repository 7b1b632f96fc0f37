namespace Quendral3D.Engine;

/// <summary>The frame loop that both hosts drive, and the state of the running application.</summary>
public static class Runtime
{
    private static readonly List<Node> Started = [];
    private static readonly Queue<Node> AwaitingStart = new();
    private static readonly Stack<Action> ShutdownActions = new();

    /// <summary>Raised after every node's fixed update; physics worlds step here.</summary>
    internal static event Action? FixedStep;

    /// <summary>Raised before the frame's updates, once the frame's input is known.</summary>
    internal static event Action? BeforeUpdate;

    /// <summary>Raised after the frame's late updates, before drawing.</summary>
    internal static event Action? AfterUpdate;

    public static bool IsRunning { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Cleared by the host that has minimised its window.</summary>
    public static bool IsBackgroundRequested { get; internal set; }

    /// <summary>When false, frames stand still while the window has no focus.</summary>
    public static bool RunInBackground { get; set; } = true;

    /// <summary>The most frames drawn in a second.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Milliseconds a frame may spend handing new textures and meshes to the graphics card; those beyond wait for a later frame.
    /// A model is drawn meanwhile with a coarser copy, and a screen whose pictures wait keeps its last frame until they are in.
    /// </summary>
    public static int UploadBudgetMilliseconds { get; set; } = Uploads.UsualMilliseconds;

    /// <summary>True while the application stands still for lack of focus.</summary>
    public static bool IsSuspended => !HasFocus && !RunInBackground;

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Asks the host to minimise the window after this frame.</summary>
    public static void MoveToBackground() => IsBackgroundRequested = true;

    /// <summary>Runs an action when this launch ends, latest first. Whatever keeps static state resets it here.</summary>
    public static void AtShutdown(Action action) => ShutdownActions.Push(action);

    /// <param name="dataFolder">Null for a launch that keeps nothing, as one that only shows why the game cannot start.</param>
    /// <param name="contentFolder">Null for <see cref="Content.DefaultRoot"/>.</param>
    internal static void Start(string? dataFolder, TimeProvider clock, int? seed, string? contentFolder = null)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running in this process.");

        Log.Clear();
        Content.Open(contentFolder);
        try
        {
            DataFolder.Open(dataFolder);
        }
        catch (LaunchException)
        {
            // Nothing runs, so no shutdown follows to reset these.
            SimulatedDisk.Mend();
            Content.Open(null);
            throw;
        }

        Prefs.Load();
        Time.Reset(clock);
        Rng.Reset(seed);
        Scenes.Open();
        (IsRunning, HasFocus, IsQuitRequested, IsBackgroundRequested, RunInBackground) = (true, true, false, false, true);
        Uploads.Reset();
    }

    internal static void Frame()
    {
        Audio.Update(isPaused: IsSuspended || Time.IsHeld);
        if (IsSuspended)
        {
            Time.SkipFrame();
            Input.Reset();
            return;
        }

        Time.BeginFrame();
        Input.BeginFrame();
        Scenes.LoadRequested();
        StartNewNodes();
        Inbox.Deliver();
        StartNewNodes();

        while (Time.TakeFixedStep())
        {
            ForEachActive(static node => node.FixedUpdate());
            Failures.Guard(FixedStep);
            Routine.Resume(RoutinePhase.FixedUpdate);
        }

        Failures.Guard(BeforeUpdate);
        if (Input.IsBackUnused)
            OfferBackKey();
        StartNewNodes();
        ForEachActive(static node => node.Update());
        Routine.Resume(RoutinePhase.Update);
        Tween.UpdateAll();
        StartNewNodes();
        ForEachActive(static node => node.LateUpdate());
        Routine.Resume(RoutinePhase.EndOfFrame);
        StartNewNodes();
        Failures.Guard(AfterUpdate);

        Started.RemoveAll(static node => node.IsDestroyed);
        Prefs.Save();
    }

    internal static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        ForEachActive(node => node.OnFocusChanged(hasFocus));
        if (!hasFocus)
            Prefs.Flush();
    }

    internal static void Shutdown()
    {
        if (!IsRunning)
            return;

        SetFocus(false);
        ForEachActive(static node => node.OnQuit());
        Scenes.Close();
        while (ShutdownActions.TryPop(out var action))
            Failures.Guard(action);

        Prefs.Flush();
        DataFolder.Close();
        SimulatedDisk.Mend();
        Content.Open(null);
        Started.Clear();
        AwaitingStart.Clear();
        Routine.Reset();
        Tween.Reset();
        Audio.Reset();
        Inbox.Reset();
        Input.Reset();
        Failures.Reset();
        Uploads.Reset();
        (FixedStep, BeforeUpdate, AfterUpdate, IsRunning) = (null, null, null, false);
    }

    internal static void ScheduleStart(Node node) => AwaitingStart.Enqueue(node);

    private static void StartNewNodes()
    {
        while (AwaitingStart.TryDequeue(out var node))
        {
            if (node.TryStart())
                Started.Add(node);
        }
    }

    private static void OfferBackKey()
    {
        for (int i = Started.Count - 1; i >= 0 && Input.IsBackUnused; i--)
        {
            var node = Started[i];
            if (node is { ActiveInHierarchy: true } and not Element)
                Input.OfferBackKey(node);
        }
    }

    private static void ForEachActive(Action<Node> step)
    {
        for (int i = 0; i < Started.Count; i++)
        {
            try
            {
                if (Started[i].ActiveInHierarchy)
                    step(Started[i]);
            }
            catch (Exception failure)
            {
                Failures.Report(failure);
            }
        }
    }
}
