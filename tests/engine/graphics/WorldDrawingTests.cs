/*
 * Checks what cameras show of the world: sorting, render textures, materials and lines, as well as
 * broken art and the memory that drawing takes. AddCamera maps a world unit to 100 screen units,
 * which ties the positions of objects to the offsets in the assertions. AddSquare supplies plain
 * coloured squares for most scenes. Two tests go round the screen checks: one asks a Painter for
 * its density, the other draws to its own bitmap to count allocated bytes.
 */
using SkiaSharp;

namespace Tests.Pixels;

public sealed class WorldDrawingTests : PixelTest
{
    private const int PreviewLayer = 9;

    [Fact]
    public void Sorting_goes_by_layer_then_by_order_and_the_overlay_covers_all()
    {
        AddCamera();
        var red = AddSquare(Red);
        var green = AddSquare(Green);
        // With equal layer and order, the square added later is on top. Further down, the layer
        // wins although red has the higher order.
        AssertColor(Green);
        red.SortingOrder = 1;
        AssertColor(Red);
        green.SortingLayer = "Front";
        AssertColor(Green);
        AddToUi(new Image { Color = Blue });
        AssertColor(Blue);
    }

    [Fact]
    public void A_camera_with_a_target_shows_its_layers_upright_and_only_inside_the_raw_image()
    {
        var texture = new RenderTexture(100, 100);
        AddCamera().LayerMask = ~(1 << PreviewLayer);
        AddToWorld(new Camera { Target = texture, OrthographicSize = 1, LayerMask = 1 << PreviewLayer });
        AddSquare(Green).Size = new Vector2(20);
        var preview = AddSquare(Red);
        (preview.SceneObject.Layer, preview.Transform.Position) = (PreviewLayer, new Vector3(1, 1, 0));
        // The red square stands exactly here in the world, so green proves that the main camera
        // leaves out its layer.
        AssertColor(Green, 100, 100);

        var image = AddToUi(new RawImage { Texture = texture }, 400, 400);
        // The second camera sees 2 by 2 units, from -1 to 1. The square spans 0.5 to 1.5, so only
        // its inner half is seen on each axis, and 0.5 units fill 100 of the image's 400. An
        // upside-down picture would put it at the bottom.
        Assert.Equal(new Rect(100, 100, 100, 100), Ink(Red));
        image.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        AssertColor(new Color(0.5f, 0.5f, 0), 150, 150);
    }

    /// <summary>
    /// Each axis goes to the nearest power of the square root of 2, regardless of sign: 16.9
    /// becomes 16, 30 becomes 32, and -3 becomes 2 to the power 1.5, or 2.828.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 4, 1, 4)]
    [InlineData(16.9f, 30, 16, 32)]
    [InlineData(-3, 0.7f, 2.828f, 0.707f)]
    public void A_stretched_picture_is_rasterised_at_half_octaves_of_each_axis(float x, float y, float wide, float tall)
    {
        var painter = new Painter { Density = Vector2.One };
        painter.Magnify(new Vector2(x, y));
        Assert.Equal(wide, painter.Density.X, 0.01f);
        Assert.Equal(tall, painter.Density.Y, 0.01f);
    }

    [Theory]
    [InlineData("_EffectAmount", 0, "#ff0000")]
    [InlineData("_EffectAmount", 1, "#363636")]
    [InlineData("_albedo_hue", 120, "#00ff00")]
    [InlineData("_albedo_val", -0.5f, "#800000")]
    public void A_material_float_recolours_only_the_renderer_that_owns_it(string name, float value, string expected)
    {
        AddCamera();
        var (changed, other) = (AddSquare(Red), AddSquare(Red));
        other.Transform.Position = new Vector3(2, 0, 0);
        changed.SharedMaterial = other.SharedMaterial = new(name == "_EffectAmount" ? Shader.Gray : Shader.HueValue);
        AssertColor(Red);

        // Both squares share one material until now. Asking for Material gives this renderer its
        // own, so the other one stays red.
        changed.Material!.SetFloat(name, value);
        AssertColor(Color.Parse(expected));
        AssertColor(Red, 200);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 300)]
    public void A_line_has_round_ends_and_follows_its_object_only_in_local_space(bool useWorldSpace, float y)
    {
        AddCamera();
        var line = AddToWorld(new LineRenderer { PositionCount = 2, Width = 1, UseWorldSpace = useWorldSpace });
        line.SetPosition(1, new Vector3(2, 0, 0));
        line.Transform.Position = new Vector3(0, 3, 0);

        // The cap has a radius of 50 around x = 200: 45 across is inside, 45 across and 45 up is
        // 64 away and outside, while the straight part still reaches 45 up.
        AssertColor(Color.White, 245, y);
        AssertColor(Color.Black, 245, y + 45);
        AssertColor(Color.White, 100, y + 45);
    }

    [Theory]
    [InlineData("no picture at all", false)]
    [InlineData("<svg width='8' height='8'><rect", false)]
    [InlineData("<svg width='8' height='8'><rect", true)]
    public async Task A_broken_picture_is_logged_once_with_its_path_and_the_frame_goes_on(string text, bool preparedAhead)
    {
        var store = Directory.CreateDirectory(Path.Combine(Platform.DataFolder, "store"));
        File.WriteAllText(Path.Combine(store.CreateSubdirectory("Art").FullName, "torn.svg"), text);
        var sprite = (Sprite?)ResourceFiles.List(store.FullName).Single().Load(typeof(Sprite));
        // The await would rethrow an exception, so a failure while preparing on another thread
        // must stay inside Prepare.
        if (preparedAhead) await Task.Run(sprite!.Prepare);
        AddToUi(new Image { Sprite = sprite });
        AddToUi(new Image { Color = Green });

        // Looking twice shows that the failure is remembered: a second try at the picture would
        // log a second error.
        AssertColor(Green);
        AssertColor(Green);
        ExpectError("Art/torn");
        Assert.Single(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void Drawing_an_unchanged_scene_allocates_nothing()
    {
        var texture = new RenderTexture(100, 100);
        AddCamera().Background = Blue;
        AddToWorld(new Camera { Target = texture });
        AddSquare(Red).SharedMaterial = new Material(Shader.Gray);
        AddToWorld(new LineRenderer { PositionCount = 2 });
        AddToWorld(new ParticleSystem { Sprite = Art("Effects/star"), Burst = 9, Rate = 90, Colors = [Red] }).Play();
        var mask = AddToUi(new Mask { CornerRadius = 20 });
        mask.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        AddToUi(new RawImage { Texture = texture }, parent: mask);
        AddToUi(new Image { Sprite = Art("UI/panel"), FillAmount = 0.5f }, parent: mask);
        var style = new TextMaterial { OutlineWidth = 0.1f, ShadowDrop = 0.1f };
        AddToUi(new Textel { Text = "5 <sprite=coin>", SharedMaterial = style, ShrinksToFit = true }, parent: mask);
        for (var size = 20; size < 200; size += 10) AddToUi(new Image { Sprite = Art("UI/circle") }, size, size);

        using var bitmap = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(bitmap);
        // The first drawing fills the caches, so its bytes are not looked at.
        BytesToDraw();
        // After a collection that other tests set off, the runtime may rebuild a cache of its own on this thread, once;
        // what the drawing allocates would show again in the next two frames.
        if (BytesToDraw() + BytesToDraw() == 0) return;
        Assert.Equal(0, BytesToDraw() + BytesToDraw());

        long BytesToDraw()
        {
            // Step stays outside the measurement, which covers DrawFrame alone.
            Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Drawing.DrawFrame(canvas, new SKRectI(0, 0, 270, 480));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static SpriteRenderer AddSquare(Color color) =>
        AddToWorld(new SpriteRenderer { Sprite = Sprite.White, Color = color });
}
