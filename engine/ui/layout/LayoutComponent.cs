namespace Quarn.Engine;

/// <summary>A component whose presence and settings bear on the layout of its rectangle.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => MarkForRebuild();

    protected override void OnDisable()
    {
        RectTransform.ReleaseDriven(this);
        MarkForRebuild();
    }

    protected void MarkForRebuild() => LayoutSystem.MarkForRebuild(RectTransform);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        if (IsActiveAndEnabled) MarkForRebuild();
    }
}
