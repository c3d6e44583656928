/*
 * Registers factories for two families of blank windows, one animated by an Animator and one by a
 * glide animation, plus a demo popup. Each factory makes a root, adds a dimming blocker if asked,
 * puts a content panel on it, and lets the family's function attach the animation and the Window
 * component.
 */
using Quarn.UI;

namespace Quarn.WindowSystem;

/// <summary>Builds the blank windows of <see cref="LibraryWindowTemplate"/>, and the demo's.</summary>
internal static class WindowTemplates
{
    private const string Folder = "Quarn/WindowSystem/Templates/";

    private static readonly Vector2 Upright = new(Popup.Width, 1200);

    [ResourceSet]
    private static void Register()
    {
        RegisterKind("Animator", Scrubbed);
        RegisterKind("Glide", Tweened);
    }

    /// <summary>
    /// Registers four variants under the kind's name, so the first one for Glide ends in "Glide
    /// Canvas Overlay Portrait".
    /// </summary>
    private static void RegisterKind(string kind, Func<RectTransform, Image, Window> animate)
    {
        Add("Canvas Overlay Portrait", () => Kit.Canvas("Window").RectTransform, dimmed: true, Upright);
        Add("Canvas Overlay Landscape", () => Kit.Canvas("Window").RectTransform, dimmed: true, new(1000, 620));
        Add("Overlay", Nested, dimmed: true, Upright);
        Add("NonOverlay", Nested, dimmed: false, Upright);

        void Add(string name, Func<RectTransform> makeRoot, bool dimmed, Vector2 size) =>
            Resources.Register($"{Folder}{kind} {name}", () =>
            {
                var root = makeRoot();
                // Added before the content, so that the panel comes after it among the root's
                // children.
                if (dimmed) root.Blocker(Theme.Dimmer);
                var content = root.Picture("UI/panel", size.X, size.Y);
                // Named before animate runs, because Scrubbed puts this name into its scale track.
                content.SceneObject.Name = "Content";
                return animate(root, content);
            });
    }

    /// <summary>
    /// The id is in lower case because WindowManager lowers ids before building the path; both
    /// "Hello" and "hello" lead here.
    /// </summary>
    [Resource(WindowManager.rootFolderResource + "/hello")]
    private static Window Hello()
    {
        var popup = Popup.Build("Hello", height: 500).WithCloseButton();
        popup.Title.Text = "Hello";
        return popup.Window;
    }

    private static RectTransform Nested() => SceneObject.CreateRect("Window").RectTransform.Stretch();

    private static Window Tweened(RectTransform root, Image content) =>
        root.AddWindow<WindowAnimGlideFadeAndScaleMirror>(content);

    private static Window Scrubbed(RectTransform root, Image content)
    {
        root.Add(new CanvasGroup());
        var animator = root.Add(new Animator());
        // Opening fades from 0 to 1 while the content grows from 0.8 to full size; Close runs the
        // same values backwards.
        animator.States.Add(Fade("Open", alpha: (0, 1), scale: (0.8f, 1)));
        animator.States.Add(Fade("Close", alpha: (1, 0), scale: (1, 0.8f)));
        return root.Add(new Window { WindowAnim = root.Add(new WindowAnimAnimator { animator = animator }) });

        // Each pair becomes a curve with its first value at time 0 and its second at time 1.
        AnimationState Fade(string name, (float From, float To) alpha, (float From, float To) scale) => new(
            name,
            1,
            new AnimationTrack("", AnimatedProperty.Alpha, AnimationCurve.Linear(0, alpha.From, 1, alpha.To)),
            new AnimationTrack(
                content.Name, AnimatedProperty.Scale, AnimationCurve.Through((0, scale.From), (1, scale.To))));
    }
}
