using System.Diagnostics;
using Quendral3D.Desktop;

namespace Quendral3D.Workbench.Bench;

/// <summary>
/// Times the largest board in the real window against the same heap drawn and stepped by the bare libraries, frames that draw the
/// heap again apart from those that show it as it was; and the launch, the first frames of the screens and memory over many levels.
/// A benchmark, never a test.
/// </summary>
internal static class BenchCommand
{
    public const float PickIntervalSeconds = 1;
    public const int Picks = 15;
    public const float DropSeconds = 3;

    private const int Level = 100, LastLevel = 160;
    private const float LaterLevelSeconds = 1;

    /// <summary>Written "5", it sets the process's peak resident memory back to what it holds now.</summary>
    private const string PeakResetFile = "/proc/self/clear_refs";
    private const string LargeOption = "--large";
    private const int WindowHeight = 960, LargeWindowHeight = 1920;

    /// <summary>How much slower than the bare libraries the game may draw the same heap, again or as it was.</summary>
    private const double RatioGoal = 1.5;

    /// <summary>Garbage each frame, whether it draws the heap again or not, so that a busier board collects no more often.</summary>
    private const long BytesGoal = 1024;

    private const long PeakMbGoal = 450;
    private const double WaitLimitSeconds = 120;

    /// <summary>By then the flight and the merge of a pick are over.</summary>
    private const float PickAnimationSeconds = 0.7f;

    /// <summary>
    /// The waits of a launch that no machine can shorten: the two logos, the splash's shortest stay once start-up has ended, and
    /// the curtain's fade in and out on the way to the menu.
    /// </summary>
    private const float LaunchWaitSeconds = LogoScene.FixedWaitSeconds + StarterSceneController.MinSplashSeconds
        + SceneLoadingController.FadeInSeconds + SceneLoadingController.FadeOutSeconds;

    public static Command Command { get; } = new(
        "bench", $"[low|medium|high] [{LargeOption}]", "frame times and memory on the board of level 100, at 540 × 960 or 1080 × 1920", Run);

    private static CommandResult Run(string[] arguments)
    {
        var quality = RenderQuality.High;
        string[] qualities = [.. arguments.Where(argument => argument != LargeOption)];
        if (qualities.Length > 1 || arguments.Count(argument => argument == LargeOption) > 1
            || (qualities is [var name] && !(Enum.TryParse(name, true, out quality) && Enum.IsDefined(quality))))
            throw new UsageException("Give at most one render quality.");

        var folder = Directory.CreateTempSubdirectory("quendral-");
        try
        {
            int height = arguments.Contains(LargeOption) ? LargeWindowHeight : WindowHeight;
            return Measure(new LaunchOptions { DataFolder = folder.FullName, Seed = 1 }, quality, height);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static CommandResult Measure(LaunchOptions options, RenderQuality quality, int height)
    {
        Log.Output = TextWriter.Null;
        string loadBefore = LoadAverage.Now();
        using var host = new WindowHost("Benchmark", options.DataFolder, options.Seed, height);
        int errors = 0;
        Failures.Reported += failure => Console.Error.WriteLine($"ERROR {++errors}: {failure}");
        Console.Error.WriteLine("Starting the game");
        GameLauncher.Launch(options);
        RunUntil(host, () => Scenes.Active.Name == GameConstants.TOKEN_SCENE_NAME_MENU
            && !Controllers.SceneLoadingController.IsSwitching);
        double launchSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

        Console.Error.WriteLine($"Playing level {Level}");
        string loadBeforeBoard = LoadAverage.Now();
        var board = PlayLevel(host, quality);
        string boardLoad = $"{loadBeforeBoard} to {LoadAverage.Now()}";
        var (frames, floor) = (board.Frames, board.Floor);
        var (redraws, rests) = (frames.Where(frame => frame.Redrew).ToList(), frames.Where(frame => !frame.Redrew).ToList());
        var redrawRatios = PickRatios(board.Picks, floor.Picks, redrew: true);
        var restRatios = PickRatios(board.Picks, floor.Picks, redrew: false);
        var frameRatios = PickFrameRatios(board.Picks, floor.Picks);
        // Garbage is weighed over every frame of play, the flights and merges of the picks too, which a player meets as often.
        long bytesPerFrame = MeanBytes(frames);
        var (bytesPerRedraw, bytesPerRest) = (MeanBytes(redraws), MeanBytes(rests));

        Console.Error.WriteLine($"Playing levels {Level} to {LastLevel}");
        var (memory, laterMemory) = (PlayLevels(host, Level, Level), PlayLevels(host, Level + 1, LastLevel));

        Console.Error.WriteLine("Opening the pages and popups");
        LeaveAds();
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_MENU, openWithFadeAnim: false);
        RunUntil(host, () => MenuScene.Current is not null && !Controllers.SceneLoadingController.IsSwitching);
        Controllers.PopupController.ClearPopupQueueAndStack();
        Controllers.PopupController.CloseActivePopupImmediate();
        var (firstOpenMaxMs, slowestScreen) = FirstOpens.Measure(() => RunFrame(host, draws: true).TotalMs);
        double peakMb = Math.Max(board.PeakMb, PeakResidentMb());
        var goals = new
        {
            redrawWithin1_5x = Percentile(redrawRatios, 0.5) <= RatioGoal,
            restWithin1_5x = Percentile(restRatios, 0.5) <= RatioGoal,
            framesWithin1_5x = Percentile(frameRatios, 0.5) <= RatioGoal,
            under1KbEachFrame = Math.Max(bytesPerFrame, Math.Max(bytesPerRedraw, bytesPerRest)) < BytesGoal,
            peakUnder450Mb = peakMb < PeakMbGoal,
        };
        bool meetsGoals = goals is
        {
            redrawWithin1_5x: true, restWithin1_5x: true, framesWithin1_5x: true, under1KbEachFrame: true, peakUnder450Mb: true,
        };
        return new CommandResult(errors == 0 && meetsGoals, new
        {
            window = $"{Screen.Width}x{Screen.Height}",
            heapPixels = $"{(int)(Screen.Width * Screen.SceneRenderScale)}x{(int)(Screen.Height * Screen.SceneRenderScale)}",
            items = board.Items,
            quality = quality.ToString(),
            // Other programs on the machine make every figure slower, and the ratios less sure: the board was timed under this load.
            boardLoad,
            redrawMs = Median(redraws),
            redrawP90Ms = Round(Percentile(redraws.Select(frame => frame.TotalMs), 0.9)),
            floorRedrawMs = Round(Percentile(floor.Redraws, 0.5)),
            floorRedrawP90Ms = Round(Percentile(floor.Redraws, 0.9)),
            // The median of the picks' own ratios: the game and the floor take turns pick by pick, so each pick's two meet one load.
            redrawRatio = Math.Round(Percentile(redrawRatios, 0.5), 2),
            redrawRatios = Spread(redrawRatios),
            restMs = Median(rests),
            restP90Ms = Round(Percentile(rests.Select(frame => frame.TotalMs), 0.9)),
            floorRestMs = Round(Percentile(floor.Rests, 0.5)),
            floorRestP90Ms = Round(Percentile(floor.Rests, 0.9)),
            restRatio = Math.Round(Percentile(restRatios, 0.5), 2),
            restRatios = Spread(restRatios),
            // A game that draws the heap again more often than the floor is slower to a player even where each kind of frame keeps
            // pace: each pick's frames, of both kinds, against the floor's of the same pick.
            frameRatio = Math.Round(Percentile(frameRatios, 0.5), 2),
            frameRatios = Spread(frameRatios),
            // What of a resting frame is the game's update, physics included, rather than drawing.
            restUpdateMs = Round(Percentile(rests.Select(frame => frame.UpdateMs), 0.5)),
            redrawShare = Math.Round((double)redraws.Count / frames.Count, 2),
            floorRedrawShare = Math.Round((double)floor.Redraws.Count / (floor.Redraws.Count + floor.Rests.Count), 2),
            updateP99Ms = Round(Percentile(board.Undrawn.Select(frame => frame.UpdateMs), 0.99)),
            // A frame that was slow to draw is followed by one with several physics steps.
            catchUpP99Ms = Round(Percentile(frames.Select(frame => frame.UpdateMs), 0.99)),
            bytesPerFrame,
            bytesPerRedraw,
            bytesPerRest,
            // A slower machine draws fewer frames in a pick, and each carries more of the pick's garbage: this is the same on any.
            bytesPerPick = frames.Sum(frame => frame.Bytes) / Math.Max(board.Picks.Count, 1),
            levelBuildMs = (long)board.LevelBuildMs,
            peakMb = (long)peakMb,
            launchSeconds = Math.Round(launchSeconds, 1),
            launchBeyondWaitsSeconds = Math.Round(launchSeconds - LaunchWaitSeconds, 2),
            firstOpenMaxMs = (long)firstOpenMaxMs,
            slowestScreen,
            rssGrowth = Math.Round((double)laterMemory.ResidentMb / memory.ResidentMb, 3),
            memory,
            laterMemory,
            load = $"{loadBefore} to {LoadAverage.Now()}",
            goals,
        });
    }

    /// <summary>
    /// For each pick, how much longer the game's median frame of the kind took than the floor's of the same pick; picks in which
    /// either drew no such frame give none.
    /// </summary>
    private static List<double> PickRatios(List<Pick> game, List<(List<double> Redraws, List<double> Rests)> floor, bool redrew)
    {
        List<double> ratios = [];
        for (int i = 0; i < Math.Min(game.Count, floor.Count); i++)
        {
            var ours = game[i].All.Where(frame => frame.Redrew == redrew).Select(frame => frame.TotalMs).ToList();
            var theirs = redrew ? floor[i].Redraws : floor[i].Rests;
            if (ours.Count > 0 && theirs.Count > 0)
                ratios.Add(Percentile(ours, 0.5) / Percentile(theirs, 0.5));
        }

        return ratios.Count > 0 ? ratios : [double.NaN];
    }

    /// <summary>For each pick, how much longer the game's frames took on average than the floor's, whether they drew the heap or not.</summary>
    private static List<double> PickFrameRatios(List<Pick> game, List<(List<double> Redraws, List<double> Rests)> floor)
    {
        List<double> ratios = [];
        for (int i = 0; i < Math.Min(game.Count, floor.Count); i++)
        {
            var ours = game[i].All.Select(frame => frame.TotalMs).ToList();
            var theirs = floor[i].Redraws.Concat(floor[i].Rests).ToList();
            if (ours.Count > 0 && theirs.Count > 0)
                ratios.Add(ours.Average() / theirs.Average());
        }

        return ratios.Count > 0 ? ratios : [double.NaN];
    }

    private static string Spread(List<double> ratios) =>
        $"{Percentile(ratios, 0):0.00} to {Percentile(ratios, 1):0.00} over {ratios.Count} picks";

    private static long MeanBytes(List<Frame> frames) => (long)frames.Select(frame => frame.Bytes).DefaultIfEmpty().Average();

    /// <summary>
    /// Plays the board of the level measured, in the game and then on the floor. Nothing of the board outlives this method, so that
    /// the memory weighed over the later levels is theirs alone.
    /// </summary>
    private static BoardFrames PlayLevel(WindowHost host, RenderQuality quality)
    {
        double levelBuildMs = BuildLevel(host, Level);
        var board = Scenes.Active.Find<Board>()!;
        var rules = board.PairMatchController;
        Screen.SceneQuality = quality;
        RunUntil(host, () => rules.IsPairMatchActive);
        RunFor(host, DropSeconds);
        int items = rules.GetInstantiatedPairMatchItemList().Count;
        List<Pick> picks;
        FloorFrames floorFrames;
        // What the floor holds besides the game is no part of the game's peak: it is read before the floor and again after it.
        double peakMb = PeakResidentMb();
        using (var floor = new Floor(board))
        {
            // Turn about with the floor, pick by pick, so that both meet the same load from the rest of the machine.
            picks = Play(host, rules, draws: true, floor);
            floor.Rest();
            floorFrames = new FloorFrames(floor.Redraws, floor.Rests, floor.Picks);
        }

        ForgetPeak();
        var undrawn = Play(host, rules, draws: false).SelectMany(pick => pick.All).ToList();
        return new BoardFrames(items, picks, undrawn, floorFrames, levelBuildMs, peakMb);
    }

    /// <summary>
    /// Builds each level and lets its heap fall, and returns the memory after the last. The first reading comes from level 100 built
    /// afresh, as a player who plays it again would, after the timed board and the floor have gone, so that both readings are taken
    /// alike and neither weighs what the floor held.
    /// </summary>
    private static Memory PlayLevels(WindowHost host, int first, int last)
    {
        for (int level = first; level <= last; level++)
        {
            BuildLevel(host, level);
            RunFor(host, LaterLevelSeconds);
        }

        return Memory.Settled(host);
    }

    private static double PeakResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024);
    }

    /// <summary>
    /// Starts the peak afresh from what the process holds once the free room of its heaps is handed back; where the system cannot,
    /// the peak goes on from where it was, the floor's memory with it, and is the higher for it.
    /// </summary>
    private static void ForgetPeak()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        try
        {
            File.WriteAllText(PeakResetFile, "5");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static double Median(List<Frame> frames) => Round(Percentile(frames.Select(frame => frame.TotalMs), 0.5));

    private static double Round(double milliseconds) => Math.Round(milliseconds, 1);

    private static double BuildLevel(WindowHost host, int level)
    {
        LeaveAds();
        Controllers.PopupController.ClearPopupQueueAndStack();
        Controllers.PopupController.CloseActivePopupImmediate();
        Controllers.UserController.SetUserLevel(level);
        long requested = Stopwatch.GetTimestamp();
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY, openWithFadeAnim: false);
        RunUntil(host, () => Scenes.Active.Find<PairMatchItem>() is not null && !Controllers.SceneLoadingController.IsSwitching);
        double milliseconds = Stopwatch.GetElapsedTime(requested).TotalMilliseconds;
        LeaveAds();
        return milliseconds;
    }

    /// <summary>
    /// Leaves a full-screen ad at once, sooner than a player may, who waits for its close button. Once the cooldown has passed, a
    /// level opens with one, and it holds the game's clock for as long as it shows.
    /// </summary>
    private static void LeaveAds()
    {
        foreach (var ad in Scenes.FindAll<FullScreenAd>().Where(ad => !ad.IsDestroyed))
            ad.CloseButton.OnClick.SafeInvoke();
    }

    private static List<Pick> Play(WindowHost host, PairMatchController rules, bool draws, Floor? floor = null)
    {
        List<Pick> picks = [];
        for (int i = 0; i < Picks; i++)
        {
            var wanted = rules.GetAllQuendrals()[0].HoldingPairMatchItem?.PairMatchItemType;
            rules.PickPairMatchItem(rules.GetInstantiatedPairMatchItemList()
                .Where(item => !rules.IsPicked(item) && item.PairMatchItemType == (wanted ?? item.PairMatchItemType))
                .MaxBy(item => item.Position.Y)!);
            var flight = RunFor(host, PickAnimationSeconds, draws);
            picks.Add(new Pick(flight, RunFor(host, PickIntervalSeconds - PickAnimationSeconds, draws)));
            if (floor is null)
                continue;

            floor.PlayPick();
            // The game's clock has leapt meanwhile, and its next frame catches up with more steps than any frame of play.
            RunFrame(host, draws);
        }

        return picks;
    }

    private static List<Frame> RunFor(WindowHost host, float seconds, bool draws = true)
    {
        double end = Time.Unscaled + seconds;
        return RunUntil(host, () => Time.Unscaled >= end, draws);
    }

    private static List<Frame> RunUntil(WindowHost host, Func<bool> isDone, bool draws = true)
    {
        List<Frame> frames = [];
        for (double limit = Time.Real + WaitLimitSeconds; !isDone();)
        {
            if (host.ShouldClose || Time.Real > limit)
                throw new LaunchException($"The benchmark did not get through {Scenes.Active.Name}.");
            frames.Add(RunFrame(host, draws));
        }

        return frames;
    }

    /// <summary>A frame that is not drawn is made to last as long as one at the full frame rate.</summary>
    private static Frame RunFrame(WindowHost host, bool draws)
    {
        // Without a limit on the frame rate, and with or without the focus.
        (Runtime.TargetFrameRate, Runtime.RunInBackground) = (0, true);
        long bytes = GC.GetAllocatedBytesForCurrentThread(), began = Stopwatch.GetTimestamp();
        long renders = SceneRenderer.GroundedRenders;
        host.Update();
        double updateMs = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        if (draws)
            host.Display.Present();
        else
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, HeadlessHost.FrameSeconds * 1000 - updateMs)));
        return new Frame(updateMs, Stopwatch.GetElapsedTime(began).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes,
            SceneRenderer.GroundedRenders > renders);
    }

    /// <summary>Between the two nearest values where the share falls between them, so that an even count's median is not its lower middle.</summary>
    private static double Percentile(IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        double at = (sorted.Length - 1) * share;
        int below = (int)at;
        return below + 1 < sorted.Length ? sorted[below] + ((sorted[below + 1] - sorted[below]) * (at - below)) : sorted[below];
    }

    /// <summary>
    /// Where the memory of the process is, once it has settled: garbage merely waiting does not count, nor what the collected
    /// garbage held on the graphics side, nor the room that the collector and the C heap keep free between the live blocks, which
    /// can be tens of megabytes at one reading and a few at the next.
    /// </summary>
    private readonly record struct Memory(
        long ResidentMb, long ManagedMb, long NativeMb, long TexturesMb, int Models, int UploadedMeshes)
    {
        private const double BytesPerMb = 1024 * 1024;

        /// <summary>
        /// Long enough for the pictures that no screen shows any more to leave the texture cache, and for the meshes and textures of
        /// what was collected to be let go by the frames that draw.
        /// </summary>
        private const int SettlingFrames = TextureCache.UnusedFramesKept + 60;

        public static Memory Settled(WindowHost host)
        {
            // The model library keeps the models of the levels played before until it holds a few hundred, and then lets go of all
            // but the next level's: after level 100 it still held those of the launch as well, after level 160 those of one level.
            // Each reading weighs only the models that the open level holds, so that the library's filling between the two is not
            // taken for growth, nor its emptying for a saving.
            int models = ModelLibrary.Built.Count();
            ModelLibrary.ForgetAll();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            int frames = 0;
            RunUntil(host, () => frames++ == SettlingFrames);
            GC.WaitForPendingFinalizers();
            // Compacts the large arrays too, and hands the free room back to the system.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            using var process = Process.GetCurrentProcess();
            return new Memory((long)(process.WorkingSet64 / BytesPerMb), (long)(GC.GetTotalMemory(false) / BytesPerMb),
                (long)(NativeHeap.InUseBytes.GetValueOrDefault() / BytesPerMb), (long)(host.Display.BakedBytes / BytesPerMb),
                models, SceneRenderer.UploadedMeshes);
        }
    }

    /// <summary>The game's frames of each pick, and the floor's.</summary>
    private sealed record BoardFrames(
        int Items, List<Pick> Picks, List<Frame> Undrawn, FloorFrames Floor, double LevelBuildMs, double PeakMb)
    {
        public List<Frame> Frames => [.. Picks.SelectMany(pick => pick.All)];
    }

    /// <summary>The frames of one pick: those of the toy's flight and merge, and those after, while the heap settles.</summary>
    private sealed record Pick(List<Frame> Flight, List<Frame> Settling)
    {
        public IEnumerable<Frame> All => Flight.Concat(Settling);
    }

    private sealed record FloorFrames(List<double> Redraws, List<double> Rests, List<(List<double> Redraws, List<double> Rests)> Picks);

    private readonly record struct Frame(double UpdateMs, double TotalMs, long Bytes, bool Redrew);
}
