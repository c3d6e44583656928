/*
 * Starts the game, runs it frame by frame until it has quit, and returns 0, or 1 when a
 * StartupException ends the start.
 */
using Desktop;

const string Title = "Klakka";

using var signals = new QuitSignals();
try
{
    using var folder = new DataFolder(Title);
    using var log = new LogOutput(Path.Combine(folder.Location, "klakka.log"), Console.Out);
    var content = GameContent.Assemblies;
    _ = Resources.PrepareInBackground(content);
    using var session = new SdlSession(Title);
    using var platform = new SdlPlatform(Title, folder, signals);

    GameLoop.Start(platform, "Boot", content);
    while (!GameLoop.HasQuit)
    {
        platform.WaitForNextFrame();
        GameLoop.RunFrame();
    }

    return 0;
}
catch (StartupException exception)
{
    // The try block's objects are disposed by now, so SDL has already quit.
    StartupRefusal.Tell(Title, exception);
    return 1;
}
