using SkiaSharp;

namespace Tests.Pixels;

/// <summary>The base of tests that build something on a black screen and look at the result.</summary>
public abstract class PixelTest : EngineTest
{
    protected static readonly Vector2 Middle = Screen.Size / 2;
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    private const int Tolerance = 3;

    protected Canvas Overlay => field ??= SceneObject.CreateRect("Overlay").AddComponent<Canvas>();

    protected static Sprite Art(string path) => Resources.Require<Sprite>("Art/" + path)!;

    /// <summary>A camera that shows a world unit as 100 screen units.</summary>
    protected static Camera AddCamera() => AddToWorld(new Camera { OrthographicSize = Screen.Height / 200f });

    protected static T AddToWorld<T>(T component, Component? parent = null) where T : Component =>
        new SceneObject(typeof(T).Name, parent?.Transform).AddComponent(component);

    /// <summary>Puts the component in the middle of its parent, or of the screen.</summary>
    protected T AddToUi<T>(T component, float width = 400, float height = 200, Component? parent = null)
        where T : Component
    {
        var owner = SceneObject.CreateRect(typeof(T).Name, (parent ?? Overlay).Transform);
        owner.RectTransform.Size = new Vector2(width, height);
        return owner.AddComponent(component);
    }

    /// <summary>Checks the colour at an offset from the middle of the screen.</summary>
    protected void AssertColor(Color expected, float x = 0, float y = 0)
    {
        var (wanted, seen) = (Painter.ToSkia(expected), PixelAt(Middle + new Vector2(x, y)));
        int[] errors = [wanted.Red - seen.Red, wanted.Green - seen.Green, wanted.Blue - seen.Blue];
        Assert.True(errors.Max(Math.Abs) <= Tolerance, $"Expected {wanted} at ({x}, {y}), but saw {seen}");
    }

    protected SKColor[] Picture(int width = Screen.Width / 2)
    {
        using var picture = Platform.Capture(width);
        return picture.Pixels;
    }

    /// <summary>
    /// The box around all that has this colour, or that is not black, measured from the screen's middle.
    /// </summary>
    protected Rect Ink(Color? color = null)
    {
        var pixels = Picture(Screen.Width);
        var wanted = Painter.ToSkia(color ?? Color.Black);
        var (min, max) = (Screen.Size, Vector2.Zero);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (color is null ? pixels[i] == wanted : pixels[i] != wanted) continue;
            var corner = new Vector2(i % Screen.Width, Screen.Height - 1 - i / Screen.Width);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner + Vector2.One));
        }

        return max == Vector2.Zero ? default : new Rect(min - Middle, max - min);
    }
}
