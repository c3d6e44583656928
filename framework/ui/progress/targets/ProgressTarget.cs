namespace Quarn.UI.ProgressSystem;

/// <summary>Shows a bar's state. A part that is left unset is looked for on its own object.</summary>
public abstract class ProgressTarget : Component
{
    public abstract void UpdateTarget(Progressor progressor);
}

/// <summary>A target that shows one share between 0 and 1.</summary>
public abstract class ProgressShareTarget : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;

    public sealed override void UpdateTarget(Progressor progressor) =>
        Show(ProgressUtility.GetTargetProgressValue(progressor, targetProgress));

    protected abstract void Show(float progress);
}

/// <summary>Sets an image's fill amount.</summary>
public sealed class ProgressTargetImage : ProgressShareTarget
{
    public Image? image;

    protected override void Show(float progress) => (image ??= GetComponent<Image>())!.FillAmount = progress;
}

/// <summary>Sets a float parameter of an animator.</summary>
public sealed class ProgressTargetAnimator : ProgressShareTarget
{
    public Animator? animator;
    public string parameterName = "progress";

    protected override void Show(float progress) =>
        (animator ??= GetComponent<Animator>())!.SetFloat(parameterName, progress);
}
