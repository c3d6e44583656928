namespace Quarn.TabSystem;

/// <summary>
/// Switches a screen between pages. It keeps the selected tab and a smooth index that travels to it; its parts do all
/// the drawing and read all the input.
/// </summary>
public partial class TabView : NodalBehaviour
{
    public List<TabData> listTabData = [];
    public List<TabMotor> listTabMotor = [];
    public TabInteractive? tabInteractive;
    public FirstAction firstAction = new();

    private bool isFirstEnable = true;

    /// <summary>Raised after the parts, whenever they hear that an index has changed.</summary>
    public event Action? onTransition;

    public event Action<TabData, int>? onAddTab;
    public event Action<TabData, int>? onRemoveTab;

    public bool IsInitialized { get; private set; }
    public int TabCount => listTabData.Count;

    /// <summary>Setting it only stores the part; <see cref="SetTabInteractive"/> binds it too.</summary>
    public TabInteractive? TabInteractive
    {
        get => tabInteractive;
        set => tabInteractive = value;
    }

    public void AddTab(string id, SceneObject content) => AddTab(id, null, content);

    /// <summary>Appends a tab without selecting it. The content must carry a <see cref="TabContent"/>.</summary>
    public void AddTab(string id, SceneObject? button, SceneObject content, TabView? childTab = null)
    {
        var (tab, index) = (new TabData(id, button, content, childTab), TabCount);
        listTabData.Add(tab);
        tab.InitParts();
        tab.BindParts(this, index);
        TellMotors(motor => motor.OnTabViewAddTab(tab, index));
        Log.Guard(() => onAddTab?.Invoke(tab, index));
    }

    /// <summary>Leaves the tab's objects, and both indices, as they are.</summary>
    public void RemoveTab(int tabIndex)
    {
        if (!HasTab(tabIndex)) throw new IndexOutOfRangeException("TabIndex out of range");
        var tab = listTabData[tabIndex];
        listTabData.RemoveAt(tabIndex);
        for (var i = 0; i < TabCount; i++) listTabData[i].ReindexParts(i);
        TellMotors(motor => motor.OnTabViewRemoveTab(tab, tabIndex));
        Log.Guard(() => onRemoveTab?.Invoke(tab, tabIndex));
    }

    public void RemoveAllTab()
    {
        while (TabCount > 0) RemoveTab(TabCount - 1);
    }

    public void AddTabMotor(TabMotor tabMotor)
    {
        listTabMotor.Add(tabMotor);
        tabMotor.InitIfNot();
        tabMotor.SetTabView(this);
    }

    public void RemoveTabMotor(int index) => listTabMotor.RemoveAt(index);

    public void RemoveTabMotor(TabMotor tabMotor) => listTabMotor.Remove(tabMotor);

    public void SetTabInteractive(TabInteractive? tabInteractive)
    {
        this.tabInteractive = tabInteractive;
        tabInteractive?.InitIfNot();
        tabInteractive?.SetTabView(this);
    }

    protected override void OnCreate()
    {
        InitIfNot();
        CheckAndExecuteFirstAction(FirstAction.WhenType.Creation);
    }

    protected override void OnEnable()
    {
        if (isFirstEnable)
        {
            isFirstEnable = false;
            CheckAndExecuteFirstAction(FirstAction.WhenType.FirstEnable);
        }
        else
        {
            // A transition dies with the object, and would leave the view between two tabs.
            SetCurrentSmoothTabIndex(CurrentTabIndex, notifyAllUpdateAccordingTabView: true);
        }
    }

    protected override void OnFirstFrame() => CheckAndExecuteFirstAction(FirstAction.WhenType.FirstFrame);

    protected override void OnDisable() => IsBlockInteractive = false;

    internal void NotifyTabViewTransition()
    {
        for (var i = 0; i < TabCount; i++)
        {
            var tab = listTabData[i];
            Log.Guard(static tab => tab.TabButton?.OnTabViewTransition(), tab);
            Log.Guard(static tab => tab.TabContent.OnTabViewTransition(), tab);
        }

        TellMotors(static motor => motor.OnTabViewTransition());
        Log.Guard(onTransition);
    }

    private bool HasTab(int tabIndex) => tabIndex >= 0 && tabIndex < TabCount;

    private void TellMotors(Action<TabMotor> tell)
    {
        for (var i = 0; i < listTabMotor.Count; i++)
        {
            if (listTabMotor[i].IsAlive()) Log.Guard(tell, listTabMotor[i]);
        }
    }

    private void InitIfNot()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        foreach (var tab in listTabData) tab.InitParts();
        tabInteractive?.InitIfNot();
        foreach (var motor in listTabMotor) motor?.InitIfNot();
        // Bound here, since a view that has never been active can be opened, and its parts then read it.
        SetTabViewForAllModule();
    }

    private void SetTabViewForAllModule()
    {
        for (var i = 0; i < TabCount; i++) listTabData[i].BindParts(this, i);
        tabInteractive?.SetTabView(this);
        foreach (var motor in listTabMotor) motor?.SetTabView(this);
    }

    private void CheckAndExecuteFirstAction(FirstAction.WhenType moment)
    {
        if (firstAction.when != moment || firstAction.isPerformed) return;
        firstAction.isPerformed = true;
        if (string.IsNullOrWhiteSpace(firstAction.openTab)) return;
        switch (firstAction.actionType)
        {
            case FirstAction.ActionType.Open: OpenTab(firstAction.openTab); break;
            case FirstAction.ActionType.OpenImmediate: OpenTabImmediate(firstAction.openTab); break;
            default: Log.Error($"Not code for firstAction.actionType: {firstAction.actionType}", this); break;
        }
    }
}
