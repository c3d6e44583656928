namespace Tests.Controls;

/// <summary>A test with an overlay canvas to put rectangles on.</summary>
public abstract class CanvasTest : EngineTest
{
    protected static readonly Vector2 Middle = Screen.Size / 2;

    protected CanvasTest() => Overlay = NewCanvas(new Canvas());

    protected SceneObject Overlay { get; }

    protected static SceneObject NewCanvas(Canvas canvas) =>
        SceneObject.CreateRect("Canvas").AddComponent(canvas).SceneObject;

    /// <summary>A rectangle in the middle of its parent.</summary>
    protected static SceneObject Box(SceneObject? parent, float width = 100, float height = 100)
    {
        var box = SceneObject.CreateRect("Box", parent?.Transform);
        box.RectTransform.Size = new Vector2(width, height);
        return box;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but found {actual}");
}
