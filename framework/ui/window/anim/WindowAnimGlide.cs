namespace Quarn.WindowSystem;

/// <summary>Tweens a window's opacity and its content's scale from whatever they are to one of two looks.</summary>
public abstract class WindowAnimGlide : WindowAnim
{
    /// <summary>What is faded; by default the group on this object, if there is one.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>What is scaled; by default the child "Content". Without one, the window only fades.</summary>
    public RectTransform? content;

    private Tween? currentTween;

    protected virtual float OpenedScale => 1;
    protected virtual float ClosedScale => 1;

    /// <summary>The scale that an immediate close leaves.</summary>
    protected virtual float HiddenScale => ClosedScale;

    private CanvasGroup? Faded => canvasGroup ??= GetComponent<CanvasGroup>();

    private RectTransform? Scaled =>
        OpenedScale == ClosedScale ? content : content ??= Transform.Find("Content") as RectTransform;

    public sealed override void Open(
        Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters,
        Action? onFinished) => Run(window, opening: true, duration, ignoreTimeScale, onFinished);

    public sealed override void Close(
        Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters,
        Action? onFinished) => Run(window, opening: false, duration, ignoreTimeScale, onFinished);

    public sealed override void OpenImmediate(Window window, Dictionary<object, object>? parameters) =>
        Show(1, OpenedScale);

    public sealed override void CloseImmediate(Window window, Dictionary<object, object>? parameters) =>
        Show(0, HiddenScale);

    /// <summary>A chance to set the look that a run starts from.</summary>
    protected virtual void BeforeRun(Window window, bool opening) { }

    protected virtual void SetEases(Tween? fade, Tween? scale, bool opening) { }

    /// <summary>Ends the run in progress without finishing it, and shows this look.</summary>
    protected void Show(float alpha, float scale)
    {
        currentTween?.Kill();
        Faded?.Alpha = alpha;
        Scaled?.LocalScale = new Vector3(scale);
    }

    private void Run(Window window, bool opening, float duration, bool ignoreTimeScale, Action? onFinished)
    {
        currentTween?.Kill();
        BeforeRun(window, opening);
        var fade = Faded?.DoFade(opening ? 1 : 0, duration);
        var scale = Scaled?.DoScale(opening ? OpenedScale : ClosedScale, duration);
        SetEases(fade, scale, opening);

        var both = Glide.Sequence();
        if (fade is not null) both.Join(fade);
        if (scale is not null) both.Join(scale);
        currentTween = both.SetUnscaled(ignoreTimeScale).OnComplete(onFinished);
    }
}

/// <summary>Fades in and out.</summary>
public sealed class WindowAnimGlideFade : WindowAnimGlide;

/// <summary>Grows while it fades in, and shrinks back while it fades out.</summary>
public sealed class WindowAnimGlideFadeAndScaleMirror : WindowAnimGlide
{
    public float minScale = 0.9f;
    public float normalScale = 1;

    protected override float OpenedScale => normalScale;
    protected override float ClosedScale => minScale;
}

/// <summary>Grows while it fades in, and grows further while it fades out.</summary>
public sealed class WindowAnimGlideFadeAndScaleUp : WindowAnimGlide
{
    public float minScale = 0.9f;
    public float normalScale = 1;
    public float maxScale = 1.1f;

    protected override float OpenedScale => normalScale;
    protected override float ClosedScale => maxScale;
    protected override float HiddenScale => 0;

    protected override void BeforeRun(Window window, bool opening)
    {
        // An interrupted transition goes on from its present look instead.
        if (opening && window.PreWindowState is WindowState.Closed or WindowState.Null) Show(0, minScale);
        if (!opening && window.PreWindowState is WindowState.Opened or WindowState.Null) Show(1, normalScale);
    }
}

/// <summary>Springs open past its size, and winds up before it shrinks away.</summary>
public sealed class WindowAnimGlidePingPong : WindowAnimGlide
{
    public AnimationCurve openCurve = new(new(0, 0), new(0.5714f, 1.144847f), new(0.8f, 0.95f), new(1, 1));
    public AnimationCurve closeCurve = new(new(0, 0), new(0.2f, 0.05f), new(0.4286f, -0.144847f), new(1, 1));

    protected override float ClosedScale => 0.22146f;

    protected override void SetEases(Tween? fade, Tween? scale, bool opening)
    {
        fade?.SetEase(Ease.InOutSine);
        scale?.SetEase(opening ? openCurve : closeCurve);
    }
}
