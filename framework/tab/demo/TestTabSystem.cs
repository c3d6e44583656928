/*
 * Opens a tab from the keyboard in the frame callback, and logs scroll, rect and point positions
 * from methods that run only when something calls them.
 */
using Quarn.Utilities;

namespace Quarn.TabSystem.Demo;

/// <summary>Opens a tab path at the key 1, and logs positions on request.</summary>
public sealed class TestTabSystem : NodalBehaviour
{
    private const float Shift = 100;

    public ScrollRect scrollRect = null!;
    public Transform point = null!;
    public RectTransform rectTransform = null!;
    public TabView tabView = null!;
    public string tabPathWantOpen = "";

    public void LogInfo() => Log.Info(QuarnFormat.FloatToString(scrollRect.HorizontalNormalizedPosition));

    public void ChangeRectLocalPos()
    {
        // Both are read before the shift, which would otherwise overwrite the values to compare; a
        // further call moves the rect another 100.
        var (oldLocal, oldAnchored) = (rectTransform.LocalPosition.AsVector2(), rectTransform.AnchoredPosition);
        rectTransform.AnchoredPosition += new Vector2(Shift, 0);
        Log.Info($"OldLocalPos: {oldLocal} - LocalPos: {rectTransform.LocalPosition}");
        Log.Info($"OldAnchoredPos: {oldAnchored} - AnchoredPos: {rectTransform.AnchoredPosition}");
    }

    /// <summary>Logs where the point lies in its grandparent's space, leaving scale aside.</summary>
    public void ConvertLocalPos()
    {
        // The point needs a parent. With the parent at (10, 0, 0) turned 90 degrees about Z, a
        // point at local (5, 0, 0) logs (10, 5, 0).
        var parent = point.Parent!;
        Log.Info($"{parent.LocalPosition + Vector3.Transform(point.LocalPosition, parent.LocalRotation)}");
    }

    public void SnapPos() { }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Digit1)) tabView.OpenTab(tabPathWantOpen);
    }
}
