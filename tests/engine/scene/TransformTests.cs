/*
 * Checks how placement passes down a tree of transforms: on reparenting, on moving or hiding an
 * ancestor, and on resizing a panel around anchored rectangles. The expected numbers can be worked
 * out by hand from the parents' values, and AssertNear compares them with a small tolerance,
 * because turning by 90 degrees leaves rounding errors.
 */
namespace Tests.SceneTree;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// With the local placement kept, (1, 0) is doubled by the parent's scale to (2, 0), turned by
    /// 90 degrees to (0, 2) and moved by 10 to (10, 2).
    /// </summary>
    [Theory, InlineData(true, 1, 0, 1), InlineData(false, 10, 2, 2)]
    public void Reparenting_keeps_either_the_world_or_the_local_placement(bool keepWorld, float x, float y, float scale)
    {
        var (parent, child) = (new SceneObject("Parent").Transform, new SceneObject("Child").Transform);
        (parent.Position, parent.LocalAngle, parent.LocalScale) = (new Vector3(10, 0, 0), 90, new Vector3(2));
        child.Position = Vector3.UnitX;
        child.SetParent(parent, keepWorld);

        AssertNear(new Vector3(x, y, 0), child.Position);
        AssertNear(new Vector3(scale), child.WorldScale);
        AssertNear(keepWorld ? Vector3.UnitX : Vector3.UnitY, child.Right);
    }

    [Fact]
    public void Descendants_follow_a_move_and_the_activation_of_a_new_parent_and_cannot_become_ancestors()
    {
        var top = new SceneObject("Top").Transform;
        var leaf = new SceneObject("Leaf", new SceneObject("Branch", top).Transform).Transform;
        // Reading the position before the move matters: a world position that was cached here and
        // not renewed would show up below.
        AssertNear(Vector3.Zero, leaf.Position);
        top.Position = Vector3.One;
        AssertNear(Vector3.One, leaf.Position);

        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        top.SetParent(hidden.Transform);
        Assert.False(leaf.SceneObject.ActiveInHierarchy);
        Assert.Same(leaf, hidden.Transform.Find("Top/Branch/Leaf"));
        Assert.Throws<ArgumentException>(() => top.SetParent(leaf));
    }

    [Fact]
    public void Anchored_rectangles_follow_when_an_ancestor_is_resized()
    {
        var panel = SceneObject.CreateRect("Panel").RectTransform;
        var body = SceneObject.CreateRect("Body", panel).RectTransform;
        body.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        var corner = SceneObject.CreateRect("Corner", body).RectTransform.Pin(Vector2.One, new(-5), new(8));
        // Resized after the children were laid out, so the change has to pass through body to
        // corner.
        panel.Size = new Vector2(400, 600);

        Assert.Equal(new Vector2(360, 540), body.Size);
        Assert.Equal(new Vector2(8), corner.Size);
        // The body's upper right corner lies at (200 - 30, 300 - 20) = (170, 280), and the pin
        // moves in by 5 on both axes.
        AssertNear(new Vector3(165, 275, 0), corner.Position);

        corner.Position = new Vector3(170, 200, 0);
        // Setting the position works backwards to the offset from that same anchor: (170 - 170,
        // 200 - 280).
        Assert.Equal(new Vector2(0, -80), corner.AnchoredPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, but got {actual}");
}
