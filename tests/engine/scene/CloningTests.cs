/*
 * Checks what a clone takes over from a template or from a live object. Sample is the probe:
 * OnCreate notes which target it saw and adds Count as a listener, so Pokes tells how many
 * listeners a component really has. Comparing these values between source and clone shows which
 * references were redirected, which were kept and which state started anew.
 */
namespace Tests.SceneTree;

public sealed class CloningTests : EngineTest
{
    [Fact]
    public void A_template_is_inert_and_its_clone_is_wired_to_its_own_objects_before_creation()
    {
        var outsider = new SceneObject("Outsider").Transform;
        var template = SceneObject.BuildTemplate(() =>
        {
            var root = new SceneObject("Root");
            var child = new SceneObject("Child", root.Transform).Transform;
            // One row points into the template and one outside it: the first has to be redirected
            // to the clone's own child, the second left alone.
            var sample = root.AddComponent(new Sample { target = child, rows = [new(child), new(outsider)] });
            sample.Poked.AddListener(sample.Count);
            // The lambda captures the template's child. For the clone it must turn the clone's
            // child, or the template would be changed by the poke.
            sample.Poked.AddListener(() => child.LocalAngle = 90);
            return sample;
        });
        LoadEmptyScene();

        var clone = template.Clone();
        clone.Poked.Invoke();

        var child = clone.Transform.Find("Child")!;
        Assert.Null(template.TargetAtCreation);
        Assert.Same(child, clone.TargetAtCreation);
        Assert.Equal([child, outsider], clone.rows.Select(row => row.Target));
        // The clone counts twice, once through the listener added while building and once through
        // that from OnCreate. The template's OnCreate has not run, and its count stays at 0.
        Assert.Equal((0, 2), (template.Pokes, clone.Pokes));
        Assert.Equal((0, 90), (template.target!.LocalAngle, MathF.Round(child.LocalAngle)));
    }

    [Fact]
    public void A_clone_of_a_live_object_has_its_present_data_but_not_its_state_or_listeners()
    {
        var parent = SceneObject.CreateRect("Parent").RectTransform;
        parent.Size = new Vector2(400, 200);
        var original = SceneObject.CreateRect("Live").AddComponent<Sample>();
        original.RectTransform.Stretch(left: 100);
        original.Poked.Invoke();
        original.Label = "changed";

        var clone = original.Clone(parent);
        clone.Poked.Invoke();

        // A clone with copied state or listeners would count more than its own single poke.
        Assert.Equal(("changed", 1, 1), (clone.Label, clone.Pokes, original.Pokes));
        // Stretched in a parent 400 wide with 100 left free, the clone is 300 wide and its centre
        // lies 50 to the right.
        Assert.Equal(
            (new Vector2(300, 200), new Vector3(50, 0, 0)), (clone.RectTransform.Size, clone.Transform.Position));
    }

    private readonly record struct Row(Transform Target);

    private sealed class Sample : NodalBehaviour
    {
        public Transform? target;
        public List<Row> rows = [];

        public string Label { get; set; } = "";
        public SceneEvent Poked { get; } = new();
        public int Pokes { get; private set; }
        public Transform? TargetAtCreation { get; private set; }

        public void Count() => Pokes++;

        protected override void OnCreate()
        {
            TargetAtCreation = target;
            Poked.AddListener(Count);
        }
    }
}
