namespace UI;

/// <summary>An on/off switch whose handle slides across while its two looks fade into each other.</summary>
public sealed class ToggleBeautiful : Component
{
    public Button button = null!;
    public bool isOn;

    /// <summary>For the whole way from off to on; a part of the way takes its share.</summary>
    public float transitionDuration = 0.25f;

    public Image imageOffBg = null!;
    public Image imageOffHandle = null!;
    public Image imageOnBg = null!;
    public Image imageOnHandle = null!;
    public RectTransform handleStartPoint = null!;
    public RectTransform handleEndPoint = null!;
    public RectTransform handle = null!;

    private float isOnVisualProgress;
    private Tween? currentTween;

    /// <summary>Raised whenever a status is set, changed or not.</summary>
    public SceneEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => SetStatus(value);
    }

    private float TargetProgress => isOn ? 1 : 0;

    public void SetStatus(bool isOn)
    {
        currentTween?.Kill();
        this.isOn = isOn;
        var duration = transitionDuration * MathF.Abs(TargetProgress - isOnVisualProgress);
        currentTween = Glide.To(this, () => isOnVisualProgress, ShowLook, TargetProgress, duration)
            .OnComplete(() => currentTween = null);
        OnValueChanged.Invoke(isOn);
    }

    public void SetStatusImmediate(bool isOn)
    {
        currentTween?.Kill();
        this.isOn = isOn;
        ShowLook(TargetProgress);
        OnValueChanged.Invoke(isOn);
    }

    protected override void OnCreate() => button.OnClick.AddListener(() => SetStatus(!isOn));

    protected override void OnEnable() => ShowLook(TargetProgress);

    private void ShowLook(float progress)
    {
        isOnVisualProgress = progress;
        imageOffBg.Color = imageOffHandle.Color = Color.White.WithAlpha(1 - progress);
        imageOnBg.Color = imageOnHandle.Color = Color.White.WithAlpha(progress);
        handle.LocalPosition =
            Vector3.Lerp(handleStartPoint.LocalPosition, handleEndPoint.LocalPosition, Maths.Clamp01(progress));
    }
}
