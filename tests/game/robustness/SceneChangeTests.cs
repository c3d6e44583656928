using System.Runtime.CompilerServices;
using Game;
using KlakkaSystem;
using Quarn.RxSystem;
using Quarn.SceneTransitionerSystem;

namespace Tests.Robustness;

/// <summary>The heap is the whole process's, so nothing else may run beside this.</summary>
[CollectionDefinition(nameof(SceneChangeTests), DisableParallelization = true)]
[Collection(nameof(SceneChangeTests))]
public sealed class SceneChangeTests : GameTest
{
    private const int Changes = 200;

    /// <summary>Long enough for every popup, effect and counter to settle.</summary>
    private const double Settle = 4;

    /// <summary>What the heap may grow by over a hundred changes: the log's lines, and no scene's worth.</summary>
    private const long MemorySlack = 1 << 20;

    private static readonly string[] Round =
        [SceneNames.EndlessMode, SceneNames.MainMenu, SceneNames.ChallengeMode, SceneNames.MainMenu];

    [Fact]
    public void Two_hundred_scene_changes_leave_every_count_and_the_memory_flat()
    {
        SetRemoteConfig("""{ "require_internet": false }""");
        BootToMenu();
        Census? warm = null;
        long halfwayMemory = 0;
        // The scenes of the first half are watched, and the heap over the second, which the watching does not grow.
        var leftBehind = new List<(int Change, WeakReference Root)>();
        for (var change = 1; change <= Changes; change++)
        {
            var scene = Round[(change - 1) % Round.Length];
            if (change <= Changes / 2) Watch(leftBehind, change);
            SceneTransitioner.Default.LoadSceneAsync(scene);
            WaitForScene(scene);
            if (scene != SceneNames.MainMenu) StrikeAndLetGo();
            RunFor(Settle);
            // Drawing rasterises each picture at the size that it is shown.
            Platform.Capture(Screen.Width / 4).Dispose();
            if (change % Round.Length != 0 || change < 2 * Round.Length) continue;

            // The headless platform keeps every sound and pulse for tests to look at.
            Platform.Sounds.Clear();
            Platform.Pulses.Clear();
            var census = Census.Take();
            warm ??= census;
            Assert.Equal(warm, census);
            if (change == Changes / 2) halfwayMemory = HeapAfterCollection();
        }

        var memory = HeapAfterCollection();
        Assert.True(memory - halfwayMemory < MemorySlack, $"The heap grew from {halfwayMemory} to {memory} bytes");
        Assert.Empty(leftBehind.Select(left => (left.Change, Root: left.Root.Target as SceneObject))
            .Where(left => left.Root is not null).Select(left => $"{left.Root!.Name} before change {left.Change}"));
    }

    /// <summary>
    /// Notes the objects of the scene itself, not those that are kept across scenes. A method of its own, so that no
    /// hidden local of the test holds on to them.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Watch(List<(int Change, WeakReference Root)> watched, int change)
    {
        foreach (var root in Scenes.Roots)
        {
            if (!root.IsKept) watched.Add((change, new WeakReference(root)));
        }
    }

    /// <summary>Swings the toy until it strikes, so that effects, sounds and pops are made, and ends the run.</summary>
    private void StrikeAndLetGo()
    {
        var hand = new ScriptedHand(Platform);
        var toy = Shown<Klakka>().Single();
        hand.Press(Camera.Main!.WorldToScreen(toy.Position));
        hand.Pump(3, 80);
        hand.RunFor(3);
        hand.Release();
        Step();
    }

    private static long HeapAfterCollection()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The engine's and the streams' own counts.</summary>
    private sealed record Census(
        int Objects, int Behaviours, int Drawables, int Listeners, int Routines, int Tweens, int Textures)
    {
        public static Census Take() => new(
            Scenes.Roots.Sum(root => CountTree(root.Transform)), Quarn.Engine.Behaviours.Count,
            Drawable.InOrder().Count, ListenerCount.Live, Quarn.Engine.Routines.Count, Glide.Count,
            SvgSprite.LiveImages);

        private static int CountTree(Transform node) => 1 + node.Children.Sum(CountTree);
    }
}
