namespace Quarn.TabSystem;

/// <summary>A row of page dots, with a marker that slides along it.</summary>
public sealed class TabMotorDotSimple : TabMotor
{
    /// <summary>It is hidden in a frame without tabs, and not shown again. Keep it out of the container.</summary>
    public RectTransform selectedDot = null!;

    /// <summary>Is emptied at the first frame, and has to lay its children out itself.</summary>
    public RectTransform normalDotContainer = null!;

    public SceneObject normalDotTemplate = null!;

    private readonly List<RectTransform> listNormalDot = [];
    private bool initialized;

    public override void OnTabViewTransition() { }

    public override void OnTabViewAddTab(TabData tabData, int index)
    {
        if (initialized) listNormalDot.Insert(index, CreateDot());
    }

    public override void OnTabViewRemoveTab(TabData tabData, int index)
    {
        if (!initialized) return;
        Discard(listNormalDot[index]);
        listNormalDot.RemoveAt(index);
    }

    protected override void OnFirstFrame()
    {
        initialized = true;
        foreach (var child in normalDotContainer.Children) Discard(child);
        for (var i = 0; i < TabView.TabCount; i++) listNormalDot.Add(CreateDot());
    }

    // Late, so that the marker is drawn where this frame's transition step has put the view.
    protected override void OnLateFrame()
    {
        var smooth = TabView.CurrentSmoothTabIndex;
        var (before, after) = (TabView.NearestTab(MathF.Floor(smooth)), TabView.NearestTab(MathF.Ceiling(smooth)));
        if (TabView.TabCount == 0 || after >= listNormalDot.Count)
        {
            selectedDot.SceneObject.SetActive(false);
            return;
        }

        LayoutSystem.RebuildMarked();
        selectedDot.Position = Vector3.Lerp(
            listNormalDot[before].Position, listNormalDot[after].Position, Maths.InverseLerp(before, after, smooth));
    }

    private static void Discard(Transform dot)
    {
        // Destruction waits for the end of the frame; until then the dot would hold its place in the row.
        dot.SceneObject.SetActive(false);
        dot.SceneObject.Destroy();
    }

    private RectTransform CreateDot()
    {
        var dot = normalDotTemplate.Clone(normalDotContainer);
        dot.SetActive(true);
        return dot.RectTransform;
    }
}
