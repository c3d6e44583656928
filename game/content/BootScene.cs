using Game.Boot;
using Quarn.AudioSystem;
using Quarn.SceneTransitionerSystem;
using Quarn.UI;

namespace Game.Content;

/// <summary>The first scene: everything that lasts for the whole game, and the timeline that starts it.</summary>
internal static class BootScene
{
    [Scene(SceneNames.Boot)]
    private static void Build()
    {
        // The loading screen's own sky, so that it does not fade in from black.
        Kit.Canvas("Splash").Picture("Scene/menu_background", Screen.Width).Fill();

        AudioSetup.AddManager();
        AddMusic();
        new SceneObject("Save Notice").AddComponent<SaveNotice>();
        ServiceObjects.AddToBootScene();
        var (adsManager, mediation) = AdsObjects.AddToBoot();
        new SceneObject("Boot").AddComponent(new BootGame
        {
            // The one that later loads every other scene: made now, it costs the first frame and not a later tap.
            sceneTransitioner = SceneTransitioner.Default,
            appLovinAdsService = mediation,
            listObjectEnableAfterAskATT = [adsManager],
        });
    }

    private static void AddMusic()
    {
        // The first priority, so that no flurry of strikes takes its voice.
        var source = new SceneObject("Music").AddComponent(new AudioSource { Loop = true, Priority = 0 });
        source.Add(new BackgroundMusic { source = source, music = Resources.Require<AudioAsset>("Audio/Music") });
    }
}
