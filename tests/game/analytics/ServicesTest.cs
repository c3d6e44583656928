using Game.Content;
using Quarn.AnalyticsSystem;
using Quarn.RemoteConfigSystem;

namespace Tests.Services;

/// <summary>Starts the game's services from a first scene, and leaves that scene, as the boot does.</summary>
public abstract class ServicesTest() : EngineTest(start: false)
{
    /// <summary>The stand-ins wait for no thread, so this many frames are enough on any machine.</summary>
    private const int StartUpFrames = 8;

    protected void StartServices(Action? addToScene = null)
    {
        Scenes.Register("Services", ServiceObjects.AddToBootScene + addToScene);
        Start("Services");
        Step(StartUpFrames);
        Assert.True(AnalyticsManager.Instance!.wtInit.IsFinished);
        Assert.True(RemoteConfigManager.GetWaitTokenFetchConfig().IsFinished);
        LoadEmptyScene();
    }
}
