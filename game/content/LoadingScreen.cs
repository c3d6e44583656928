using Quarn.SceneTransitionerSystem;
using Quarn.UI;

namespace Game.Content;

/// <summary>The game's loading screen. It has no words, since it shows before a language is chosen.</summary>
public static class LoadingScreen
{
    public static SceneTransitioner Build(bool isDefault)
    {
        var transitioner = TransitionerTemplate.Build(isDefault);
        transitioner.Window.Picture("Scene/logo", 940).AtTop(400);
        transitioner.Window.Picture("Icons/result_endless", 640).AtTop(920).Rocking(degrees: 4, seconds: 1.4f);
        return transitioner;
    }

    [Resource("Loading Screen")]
    private static SceneTransitioner Default() => Build(isDefault: true);
}
