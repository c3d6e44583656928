/*
 * Builds one scene in the shared headless engine, then times single steps of it, either untouched
 * or just after a text change. Setup must come first, as it also leaves in a field the caption
 * that the second benchmark alters.
 */
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>A frame of 250 sprites and 250 UI objects, drawing aside. An idle one may take 0.25 ms.</summary>
public class FrameBenchmarks
{
    private const int Sprites = 250;
    /// <summary>
    /// A row is five objects, itself and four children, so 50 rows make the 250; canvas, view and
    /// list come on top.
    /// </summary>
    private const int Rows = 50;

    private Textel caption = null!;
    private bool showsLongCaption;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessEngine.LoadEmptyScene();
        new SceneObject("Camera").AddComponent<Camera>();
        for (var i = 0; i < Sprites; i++)
        {
            // Orders cycle from 0 to 6, so creation order is not sorting order.
            new SceneObject("Sprite").AddComponent(new SpriteRenderer { Sprite = Sprite.White, SortingOrder = i % 7 });
        }

        var view = SceneObject.CreateRect("View", SceneObject.CreateRect("Canvas").AddComponent<Canvas>().Transform);
        var list = SceneObject.CreateRect("List", view.RectTransform.Stretch());
        list.AddComponent(new VerticalLayoutGroup { ChildWidth = ChildSizing.Fill });
        list.AddComponent(new ContentSizeFitter { FitHeight = true });
        view.AddComponent(new ScrollRect { Content = list.RectTransform.Stretch(), Horizontal = false });
        view.AddComponent<Mask>();
        for (var i = 0; i < Rows; i++) AddRow(list.Transform);
        // Takes the new objects' first frame out of the measurement.
        HeadlessEngine.Step();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => HeadlessEngine.Step();

    [Benchmark]
    public void FrameThatLaysTheListOutAgain()
    {
        // The flag flips before it is read, so the text differs on every call, starting with the
        // longer one.
        caption.Text = (showsLongCaption = !showsLongCaption) ? "A longer caption" : "Caption";
        HeadlessEngine.Step();
    }

    private void AddRow(Transform list)
    {
        var row = SceneObject.CreateRect("Row", list);
        row.AddComponent<Image>();
        row.AddComponent(new HorizontalLayoutGroup { ChildWidth = ChildSizing.Preferred });
        SceneObject.CreateRect("Icon", row.Transform).AddComponent<Image>();
        // Each row overwrites the field, which ends with the last row's caption.
        caption = SceneObject.CreateRect("Caption", row.Transform).AddComponent(new Textel { Text = "Caption" });
        SceneObject.CreateRect("Button", row.Transform).AddComponent<Button>();
        SceneObject.CreateRect("Toggle", row.Transform).AddComponent<Toggle>();
    }
}
