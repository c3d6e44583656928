/*
 * Drives the game from its start to the ball shop through one Session, whose player sends the
 * pointer input and records each frame's cost under the platform's frame number. Paced measures
 * the capped loop first, then Timed runs uncapped frames in the endless run and in the shop, and
 * counts what one frame of each draws. The bare loop then draws as many images in the same window,
 * and the comparisons are printed at the end.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Game;
using KlakkaSystem;
using Quarn.RxSystem;

namespace WindowBenchmarks;

/// <summary>Plays an endless run and visits the shop in a 540 by 960 window, and reports on every frame.</summary>
internal static unsafe class Play
{
    public const string Mode = "--play";

    private const int Width = 540;
    private const int Height = 960;
    private const double SwingSeconds = 15;
    private const double ShopSeconds = 6;
    private const double SettleSeconds = 2;
    private const int BareFrames = 900;
    private const double PacedSeconds = 4;
    /// <summary>
    /// Two frames at 60 a second, 2 * 1000 / 60 = 33.3 ms; a longer frame misses the target.
    /// </summary>
    private const double DroppedFrameMs = 2 * 1000.0 / 60;

    /// <summary>The game may hold this many times the memory of the bare drawing loop, as it may take its time.</summary>
    private const double MostMemoryRatio = 2;
    private const uint GlRendererName = 0x1F01;
    /// <summary>Linux's clock of the processor time that the calling thread has used.</summary>
    private const int ThreadCpuClock = 3;

    public static int Run()
    {
        using var session = new Session();
        using var memory = new MemoryWatch();
        var (platform, player) = (session.Platform, session.Player);
        var window = SDL_GL_GetCurrentWindow();
        if (window is null) throw new InvalidOperationException("The game is not drawing with OpenGL");
        SDL_SetWindowSize(window, Width, Height);
        SDL_SyncWindow(window);
        // With a swap interval of 0 a swap does not wait for the display, so the timings hold work
        // and not the wait for a refresh.
        SDL_GL_SetSwapInterval(0);
        Console.WriteLine($"OpenGL renderer: {GlRenderer()}");

        // The game may stop at the accept button or go straight to the menu, so either ends the
        // wait.
        player.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu || player.Sees("accept"), "the game to start");
        if (player.Sees("accept")) player.TapButton("accept");
        player.WaitForScene(SceneNames.MainMenu);
        player.WatchAd();

        var paced = Paced(session, minimised: false);
        var minimised = Paced(session, minimised: true);

        // Stays -1 when no strike comes, which Costlier passes through and the lookups turn into
        // NaN.
        var firstStrike = -1;
        var strikes = GlobalStream.GamePlay.onTwoKlakkaBallTouch.Subscribe(_ =>
        {
            if (firstStrike < 0) firstStrike = platform.FrameNumber;
        });
        player.TapButton("endless");
        player.WaitForScene(SceneNames.EndlessMode);
        // Press sets the grip that the pumping moves around, so it comes before Pump. The settling
        // frames stay out of the times, though the player still records their lengths.
        player.Press(Player.HandleOnScreen);
        player.Pump();
        player.RunFor(SettleSeconds);
        var (endless, endlessDraws) = Timed(session, SwingSeconds);
        player.Release();
        player.WaitForPopup("popup lose endless");
        player.TapButton("home");
        player.WatchAd();
        player.WaitForScene(SceneNames.MainMenu);
        player.WatchAd();

        player.TapButton("skins");
        player.WaitForPopup("popup klakka ball model");
        player.RunFor(SettleSeconds);
        var (shop, shopDraws) = Timed(session, ShopSeconds);

        // Read before the bare loop, whose pictures are not the game's.
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
        var split = memory.Peak;
        using var bare = new BareLoop();
        var bareEndless = bare.Run(platform, endlessDraws, BareFrames);
        var bareShop = bare.Run(platform, shopDraws, BareFrames);
        strikes?.Dispose();

        Report("endless run", endless, endlessDraws, bareEndless);
        Report("ball shop", shop, shopDraws, bareShop);
        // Something that never happened costs NaN, which sorts below every number and so lands at
        // the end of the descending list.
        var firsts = player.FirstShown.Select(pair => (What: $"popup \"{pair.Key}\"", Frame: pair.Value))
            .Append((What: "first strike", Frame: firstStrike))
            .Append((What: "first sound", Frame: platform.FirstSoundFrame))
            .Select(first => (first.What, Frame: Costlier(player, first.Frame)))
            .Select(first => (first.What, Cost: player.Lengths.GetValueOrDefault(first.Frame, double.NaN),
                Drawing: player.Presents.GetValueOrDefault(first.Frame, double.NaN)))
            .OrderByDescending(first => first.Cost)
            .ToList();
        var worst = firsts[0];
        Console.WriteLine($"first strike, popup or sound: worst {worst.Cost:F1} ms ({worst.What}); "
            + $"a dropped frame is {DroppedFrameMs:F1} ms {Verdict(worst.Cost <= DroppedFrameMs)}");
        foreach (var (what, cost, drawing) in firsts)
            Console.WriteLine($"  {what}: {cost:F1} ms, of which drawing and showing {drawing:F1} ms");
        // The larger count is taken, as the game's peak covers both scenes. Without a reading
        // Measure gives NaN, and the comparison below is then false and prints as missed.
        var barePeak = BarePeak.Measure(Math.Max(endlessDraws, shopDraws), Width, Height);
        Console.WriteLine($"peak memory: {peak:F0} MB resident; the bare loop's own, in a process of its own, "
            + $"{barePeak:F0} MB; the game takes {peak / barePeak:F2} times as much {Verdict(peak <= MostMemoryRatio * barePeak)}");
        Console.WriteLine($"  made by the process itself (heaps, stacks, shared memory): at most {split.Own:F0} MB, with "
            + $"{split.Libraries:F0} MB of libraries' code and data read in from disk beside it");
        Console.WriteLine($"capped at {Application.TargetFrameRate}: {paced.Rate:F1} frames a second, the loop's thread "
            + $"busy {paced.LoopBusy:P0} of the time {Verdict(paced.LoopBusy < 0.9)}; the whole process, with the "
            + $"rasteriser's threads, {paced.Busy:P0} of one core");
        Console.WriteLine($"minimised: {minimised.Shown} frames drawn in {PacedSeconds} s, "
            + $"{minimised.Busy:P0} of one core busy {Verdict(minimised.Shown == 0)}");
        // Missed targets show only in the printed verdicts; an exception is what makes the run
        // fail.
        return 0;
    }

    /// <summary>
    /// Holds the game to two limits: a 99th percentile under 8 ms, and a median at most twice the
    /// bare loop's, so 3 ms against 2 ms prints 1.50 and is met.
    /// </summary>
    private static void Report(string what, FrameTimes game, int draws, FrameTimes bare)
    {
        Console.WriteLine($"{what}: {game.Count} frames of {draws} images, median {game.Median:F2} ms, "
            + $"99th percentile {game.P99:F2} ms {Verdict(game.P99 < 8)}");
        Console.WriteLine($"  bare loop of {draws} images: median {bare.Median:F2} ms, 99th percentile {bare.P99:F2} ms; "
            + "the game takes "
            + $"{game.Median / bare.Median:F2} times as long {Verdict(game.Median <= 2 * bare.Median)}");
    }

    /// <summary>Asked of the game's own context, which is what was measured, and needs no tool on the machine.</summary>
    private static string GlRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "unknown" : Marshal.PtrToStringUTF8((nint)getString(GlRendererName)) ?? "unknown";
    }

    private static string Memory(Session session)
    {
        var process = Process.GetCurrentProcess();
        var textures = 0L;
        session.Platform.Gpu?.GetResourceCacheUsage(out _, out textures);
        // Shifting right by 20 divides by 1,048,576 and drops the fraction; passing false reads
        // the managed size without waiting for a collection.
        return $"{process.WorkingSet64 >> 20} MB in use, {GC.GetTotalMemory(false) >> 20} MB of it managed "
            + $"({GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB committed), "
            + $"{textures >> 20} MB in Skia's GPU cache";
    }

    private static string Verdict(bool met) => met ? "(met)" : "(MISSED)";

    /// <summary>The longer of the frame in which something first happened and the one after it, or -1 for never.</summary>
    private static int Costlier(Player player, int frame) =>
        frame < 0 || player.Lengths[frame] >= player.Lengths.GetValueOrDefault(frame + 1) ? frame : frame + 1;

    /// <summary>Frames as fast as they go, with a count of what one of them draws.</summary>
    private static (FrameTimes Times, int Draws) Timed(Session session, double seconds)
    {
        // Runs one whole frame before the timing starts, as drawing it a second time into the
        // document would lengthen it; its count stands for all the timed frames.
        var draws = DrawCount.Of(session.Platform, () => session.Player.Frame());
        var (times, drawing) = (new FrameTimes(), new FrameTimes());
        session.Player.RunFor(seconds, () =>
        {
            times.Add(session.Player.Frame());
            drawing.Add(session.Platform.LastPresent);
        });
        Console.WriteLine($"  (drawing and showing: median {drawing.Median:F2} ms, 99th percentile {drawing.P99:F2} ms; "
            + $"{Memory(session)})");
        return (times, draws);
    }

    /// <summary>
    /// Frames at the pace that the game sets itself: how often they come, the share of the time in which the loop's own
    /// thread works rather than sleeps, and the share of a core that the whole process keeps busy.
    /// </summary>
    private static (double Rate, double LoopBusy, double Busy, int Shown) Paced(Session session, bool minimised)
    {
        // Only the event is queued, and the window itself is not minimised; the game learns of it
        // when it next polls.
        if (minimised) Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        var process = Process.GetCurrentProcess();
        // Both readings must come from the thread that runs the frames, since this clock counts
        // the caller alone.
        var loop = ThreadSeconds();
        var (cpu, shown, start) = (process.TotalProcessorTime, session.Platform.FramesShown, Stopwatch.GetTimestamp());
        var frames = 0;
        session.Player.RunFor(PacedSeconds, () =>
        {
            session.Player.PacedFrame();
            frames++;
        });
        var wall = Stopwatch.GetElapsedTime(start);
        var loopBusy = (ThreadSeconds() - loop) / wall.TotalSeconds;
        // Drops cached process figures, so that the second reading is current.
        process.Refresh();
        // Several threads can take this past 1: 6 s of processor time in 4 s is 1.5 cores.
        var busy = (process.TotalProcessorTime - cpu) / wall;
        if (minimised) Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        // 240 turns of the loop in 4 s give a rate of 60, whether or not they drew; the last value
        // counts only frames drawn.
        return (frames / wall.TotalSeconds, loopBusy, busy, session.Platform.FramesShown - shown);
    }

    /// <summary>The processor time that the calling thread has used, in seconds.</summary>
    private static double ThreadSeconds()
    {
        Timespec now;
        if (clock_gettime(ThreadCpuClock, &now) != 0) throw new InvalidOperationException("No clock for the thread's time");
        return now.Seconds + now.Nanoseconds / 1e9;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, Timespec* time);

    /// <summary>
    /// Filled by the C library through a pointer, so the order and 64-bit size of the fields must
    /// match its timespec.
    /// </summary>
    private readonly struct Timespec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }

    /// <summary>What the window system says when the player minimises or restores the window.</summary>
    private static void Push(SDL_EventType type)
    {
        var report = new SDL_Event { type = (uint)type };
        report.window.windowID = SDL_GetWindowID(SDL_GL_GetCurrentWindow());
        // The queue takes a copy of the event, so the local may go out of scope.
        SDL_PushEvent(&report);
    }
}
