using Quarn.LocalizationSystem;
using Quarn.WindowSystem;

namespace Quarn.UI;

/// <summary>The parts that screens are built from. Each is made in the middle of its parent.</summary>
public static partial class Kit
{
    private const string OutlinedMaterialPath = "Fonts/Ink Outline";

    // The same two materials, by their ids in the font settings.
    private const int PlainMaterial = 0;
    private const int OutlinedMaterial = 1;

    /// <summary>An overlay canvas the size of the screen.</summary>
    public static Canvas Canvas(string name, int order = 0, Transform? parent = null) =>
        SceneObject.CreateRect(name, parent).AddComponent(new Canvas { SortingOrder = order });

    /// <summary>The picture at this path below the folder "Art".</summary>
    public static Sprite? Art(string path) => Resources.Require<Sprite>("Art/" + path);

    /// <summary>An empty rectangle that fills its parent.</summary>
    public static RectTransform Group(this Component parent, string name) =>
        SceneObject.CreateRect(name, parent.Transform).RectTransform.Stretch();

    public static RectTransform Group(this Component parent, string name, float width, float height)
    {
        var rect = SceneObject.CreateRect(name, parent.Transform).RectTransform;
        rect.Size = new Vector2(width, height);
        return rect;
    }

    /// <summary>Adds a component to the object of another.</summary>
    public static T Add<T>(this Component owner, T component) where T : Component =>
        owner.SceneObject.AddComponent(component);

    /// <summary>A picture that the pointer passes through. Without a height it keeps its proportions.</summary>
    public static Image Picture(this Component parent, string art, float width, float? height = null)
    {
        var sprite = Art(art);
        var size = sprite?.Size ?? Vector2.One;
        var rect = parent.Group(art[(art.LastIndexOf('/') + 1)..], width, height ?? width * size.Y / size.X);
        return rect.Add(new Image { Sprite = sprite, RaycastTarget = false });
    }

    public static Image Icon(this Component parent, string name, float size) => parent.Picture("Icons/" + name, size);

    /// <summary>Fills the parent with a colour, and keeps the pointer from all that lies behind.</summary>
    public static Image Blocker(this Component parent, Color color) =>
        parent.Group("Blocker").Add(new Image { Color = color });

    /// <summary>A label for text that is the same in every language. It shrinks rather than overflows.</summary>
    public static Textel Label(
        this Component parent, string text, TextStyle style, float size, float width = 0, float? height = null) =>
        parent.Group("Label", width, height ?? size * 1.4f).Add(new Textel
        {
            Text = text,
            FontSize = size,
            Color = style == TextStyle.Ink ? Theme.Ink : Color.White,
            SharedMaterial = style == TextStyle.Outlined ? Resources.Require<TextMaterial>(OutlinedMaterialPath) : null,
            ShrinksToFit = true,
            RaycastTarget = false,
        });

    /// <summary>A label that shows the text of a key in the current language.</summary>
    public static TxlUILocalization Caption(
        this Component parent, string key, TextStyle style, float size, float width, float? height = null) =>
        parent.Label("", style, size, width, height).Localize(key);

    public static TxlUILocalization Localize(this Textel label, string key) => label.Add(new TxlUILocalization
    {
        m_key = key,
        m_materialId = label.SharedMaterial is null ? PlainMaterial : OutlinedMaterial,
    });

    /// <summary>Makes the object a window that fades, and scales its content if it is given any.</summary>
    public static Window AddWindow<TAnim>(this Component owner, Component? content = null, WindowLayer? layer = null)
        where TAnim : WindowAnimGlide, new() => owner.Add(new Window
        {
            WindowAnim = owner.Add(new TAnim
            {
                canvasGroup = owner.Add(new CanvasGroup()),
                content = content?.RectTransform,
            }),
            SortingConfig = new() { UseWindowSorting = layer is not null, WindowSortingLayerId = (int)(layer ?? 0) },
        });
}
