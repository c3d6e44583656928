/*
 * Assembles a loading screen in code: a canvas with a full background, a progress bar with its
 * percentage, a hint and a hidden window, all handed to a new SceneTransitioner. Sample offers the
 * result as the resource that is used when no setting names a default.
 */
using Quarn.UI;
using Quarn.UI.ProgressSystem;
using Quarn.WindowSystem;

namespace Quarn.SceneTransitionerSystem;

/// <summary>Builds a plain loading screen, to which a game adds its own pictures.</summary>
public static class TransitionerTemplate
{
    public static SceneTransitioner Build(bool isDefault)
    {
        var root = new SceneObject("Scene Transitioner");
        var canvas = Kit.Canvas("Loading Window", parent: root.Transform);
        canvas.Blocker(Color.Clear);
        var background = canvas.Picture("Scene/menu_background", Screen.Width).Fill();
        var bar = canvas.ProgressBar(760, 80).AtBottom(440);
        bar.AnimateValueMode = AnimateValueMode.Smooth;
        var percent = bar.Label("", TextStyle.Outlined, 48, 300);
        // The label is registered as a target of the bar, which keeps its text in step with the
        // progress.
        bar.AddProgressTarget(percent.Add(new ProgressTargetTextel { textel = percent }));

        // The bar is listed as a loading object, so it disappears while a loaded scene waits for
        // activation.
        return root.AddComponent(new SceneTransitioner
        {
            isDefault = isDefault,
            Window = canvas.AddWindow<WindowAnimGlideFade>(layer: WindowLayer.FrontAll).Hidden(),
            Progressor = bar,
            mainBackground = background,
            textHint = canvas.Label("", TextStyle.Outlined, Theme.BodySize, 900).AtBottom(560),
            listDeactiveWhenWaitSceneActivation = [bar.SceneObject],
        });
    }

    [Resource("Quarn/SceneTransitionerSample")]
    private static SceneTransitioner Sample() => Build(isDefault: true);
}
