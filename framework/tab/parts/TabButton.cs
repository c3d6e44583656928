namespace Quarn.TabSystem;

/// <summary>Opens its tab when it is clicked, and shows whether that tab is selected.</summary>
public abstract class TabButton : IndexedTabPart
{
    public Button button = null!;

    public Button Button => button;

    /// <summary>Takes the references that the builder left out from the part's own object.</summary>
    protected virtual void Reset() => button ??= GetComponent<Button>()!;

    private protected sealed override void Connect()
    {
        Reset();
        button.OnClick.AddListener(InternalButton_OnClick);
    }

    private void InternalButton_OnClick() => Log.Guard(() => TabView.OpenTab(TabIndex));
}
