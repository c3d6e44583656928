/*
 * Drives the engine from one platform: Start binds it and builds the first scene, then each
 * RunFrame call plays one frame. A frame handles platform events, updates clocks and input, runs
 * physics steps and frame hooks, then draws and destroys what was doomed. Start must come first,
 * since Platform throws until it has been set. The events set HasQuit and IsPaused, which cut a
 * frame short.
 */
using System.Reflection;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Starts the engine on a platform, and runs its frames.</summary>
public static class GameLoop
{
    private static readonly List<PlatformEvent> events = [];
    private static IPlatform? platform;

    /// <summary>Raised after the last quit hook, for what must outlast them all.</summary>
    public static event Action? Ended;

    public static bool HasQuit { get; private set; }

    /// <summary>True while the window is minimised. Frames then only listen for events.</summary>
    public static bool IsPaused { get; private set; }

    internal static GRContext? Gpu => platform?.Gpu;

    internal static IPlatform Platform => platform ?? throw new InvalidOperationException("The engine has not started");

    /// <summary>Registers what the assemblies declare, builds the first scene, and then runs the load hooks.</summary>
    public static void Start(IPlatform on, string firstScene, params Assembly[] content)
    {
        platform = on;
        Time.Start(on.Seconds);
        Rng.Seed(on.RandomSeed);
        var loadHooks = Content.Register(content);
        Scenes.Load(firstScene);
        foreach (var hook in loadHooks) Log.Guard(hook);
    }

    public static void RunFrame()
    {
        // Events come before the pause check, because a Resume event is what lets a paused engine
        // go on.
        HandleEvents();
        // Time.BeginFrame is skipped here, and its clamp makes the first frame after a ten-second
        // pause count as 0.1 s.
        if (HasQuit || IsPaused) return;

        Time.BeginFrame(Platform.Seconds);
        Scenes.AdvanceLoads();
        Input.BeginFrame(Platform.Seconds);
        EventSystem.EnsureOne();
        Behaviours.RunFirstFrames();
        PointerRouter.Route();
        // Repeats until physics has caught up with game time: at 240 steps a second and normal
        // speed, a 1/60 s frame takes four steps, and a very short one may take none.
        while (Time.BeginPhysicsStep())
        {
            Behaviours.Run(Hook.PhysicsStep);
            Simulation.Step();
            Routines.Resume(RoutinePhase.AfterPhysicsStep);
        }

        Simulation.PoseObjects();
        Behaviours.Run(Hook.Frame);
        Routines.Resume(RoutinePhase.Frame);
        Glide.Step();
        Behaviours.Run(Hook.LateFrame);
        Canvas.FitAll();
        LayoutSystem.RebuildMarked();
        Platform.Present(Drawing.DrawFrame);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Scenes.DestroyDoomed();
        Behaviours.DropStopped();
    }

    /// <summary>Runs the quit hooks, once.</summary>
    public static void Quit()
    {
        if (HasQuit) return;
        // Set before the hooks run, so a hook that calls Quit again returns at once.
        HasQuit = true;
        Behaviours.Run(Hook.Quit);
        foreach (var listener in Delegate.EnumerateInvocationList(Ended)) Log.Guard(listener);
    }

    private static void HandleEvents()
    {
        Platform.PollEvents(events);
        foreach (var platformEvent in events)
        {
            switch (platformEvent.Kind)
            {
                case PlatformEventKind.Quit: Quit(); break;
                case PlatformEventKind.Pause: SetPaused(true); break;
                case PlatformEventKind.Resume: SetPaused(false); break;
                default: Input.Receive(platformEvent); break;
            }
        }

        events.Clear();
    }

    private static void SetPaused(bool paused)
    {
        // A repeated event runs no hooks, so pause and resume hooks alternate.
        if (paused == IsPaused) return;
        IsPaused = paused;
        Behaviours.Run(paused ? Hook.Pause : Hook.Resume);
    }
}
