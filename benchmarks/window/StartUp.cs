using System.Diagnostics;
using Game;

namespace WindowBenchmarks;

/// <summary>How long after the process began the first frame and the main menu were shown.</summary>
internal static class StartUp
{
    public const string Mode = "--start-up";
    public const string First = "first";

    public static int Run(string kind)
    {
        var launched = Process.GetCurrentProcess().StartTime;
        using var session = new Session();
        var player = session.Player;
        player.RunUntil(() => session.Platform.FramesShown > 0, "the first frame");
        var firstFrame = DateTime.Now - launched;

        // A first start asks for consent before the menu, and that wait is the player's, not the game's.
        if (kind == First)
        {
            Console.WriteLine($"first start: first frame {firstFrame.TotalSeconds:F2} s");
            player.TapButton("accept");
            player.WaitForScene(SceneNames.MainMenu);
            player.RunFor(1);
            return 0;
        }

        player.WaitForScene(SceneNames.MainMenu);
        var menu = DateTime.Now - launched;
        Console.WriteLine($"second start: first frame {firstFrame.TotalSeconds:F2} s, main menu {menu.TotalSeconds:F2} s");
        return 0;
    }
}
