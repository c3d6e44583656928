using Game;
using GameModeSystem;

namespace Tests.Modes;

/// <summary>The base of tests that play a mode, from the boot scene on, with a scripted hand.</summary>
public abstract class ModeTest<TMode> : GameTest where TMode : KlakkaMode
{
    /// <summary>A fifth of a link, in screen units.</summary>
    protected const float SmallPump = 80;

    protected ModeTest() => Hand = new ScriptedHand(Platform);

    protected static TMode Mode => Shown<TMode>().Single();
    protected static string? State => Mode.controllerGraph.CurrentState?.name;
    protected static Vector2 HandleOnScreen => Camera.Main!.WorldToScreen(Mode.klakkaPlayer.Klakka.Position);

    protected ScriptedHand Hand { get; }

    protected void Grab(Vector2 offset = default)
    {
        Hand.Press(HandleOnScreen + offset);
        Step();
    }

    protected void LetGo()
    {
        Hand.Release();
        Step();
    }

    protected void PumpUntil(Func<bool> condition, float beatsPerSecond = 3)
    {
        Hand.Pump(beatsPerSecond, SmallPump);
        for (var left = 120 * FrameRate; !condition(); left--)
        {
            Assert.True(left > 0, "Two minutes of pumping did not get there");
            Hand.RunFrame(FrameRate);
        }
    }

    /// <summary>Taps a button that loads a scene, perhaps the same one again, and sits through any ad.</summary>
    protected void Leave(string button, string scene)
    {
        var witness = new SceneObject("Witness");
        TapButton(button);
        WatchAd();
        RunUntil(() => witness.IsDestroyed);
        WaitForScene(scene);
    }

    protected void LeaveForMenu()
    {
        Leave("home", SceneNames.MainMenu);
        WatchAd();
    }
}
